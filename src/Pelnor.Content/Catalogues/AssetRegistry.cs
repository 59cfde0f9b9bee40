namespace Pelnor.Content;

/// <summary>Templates, sprites, meshes and materials by key. Each kind has its own keys.</summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<(Type Kind, string Key), Lazy<object>> assets = [];

    /// <summary>The asset is made when a file first names it, and shared from then on.</summary>
    public void Add<T>(string key, Func<T> make) where T : class => assets.Add((typeof(T), key), new(make));

    public T? Find<T>(string key) where T : class => (T?)assets.GetValueOrDefault((typeof(T), key))?.Value;
}
