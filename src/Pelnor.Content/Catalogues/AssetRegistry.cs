namespace Pelnor.Content;

/// <summary>The templates, sprites, meshes and materials that data files may name. Each kind has its own keys.</summary>
public sealed class AssetRegistry
{
    private const string ArtFolder = "Art/";
    private const string ArtExtension = ".svg";

    private readonly Dictionary<(Type Kind, string Key), Lazy<object>> assets = [];

    /// <summary>Everything that the game's own files name. A sprite's key is its path under Art/.</summary>
    public static AssetRegistry OfGame()
    {
        var registry = new AssetRegistry();
        foreach (string path in ContentFiles.Paths.Where(path => path.StartsWith(ArtFolder, StringComparison.Ordinal)))
        {
            string key = path[ArtFolder.Length..^ArtExtension.Length];
            registry.Add(key, () => Art.Picture(key));
        }

        return registry;
    }

    /// <summary>The asset is made when a file first names it, and shared from then on.</summary>
    public void Add<T>(string key, Func<T> make) where T : class => assets.Add((typeof(T), key), new Lazy<object>(make));

    public T? Find<T>(string key) where T : class => (T?)assets.GetValueOrDefault((typeof(T), key))?.Value;
}
