namespace Pelnor.Engine;

/// <summary>Built-in assets that code asks for by name, because no scene hands them over.</summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Lazy<object>> byName = [];

    /// <summary>The asset is made when it is first loaded, and shared from then on.</summary>
    public void Register(string name, Func<object> make) => byName[name] = new Lazy<object>(make);

    /// <summary>Null when there is no such resource, or it is of another type.</summary>
    public T? Load<T>(string name) where T : class => byName.GetValueOrDefault(name)?.Value as T;
}
