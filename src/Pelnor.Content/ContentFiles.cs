/*
 * Serves the assembly's embedded resources by forward-slash path, through a dictionary built once
 * from the resource names.
 */
namespace Pelnor.Content;

/// <summary>The files under Data/ and Art/, which are built into this assembly.</summary>
public static class ContentFiles
{
    /// <summary>
    /// Only the key has its backslashes replaced; the value stays the exact resource name, which
    /// opening the stream needs.
    /// </summary>
    private static readonly Dictionary<string, string> ResourceByPath = typeof(ContentFiles).Assembly
        .GetManifestResourceNames()
        .ToDictionary(name => name.Replace('\\', '/'));

    /// <summary>Paths such as "Data/cars.json".</summary>
    public static IEnumerable<string> Paths => ResourceByPath.Keys;

    public static bool Exists(string path) => ResourceByPath.ContainsKey(path);

    public static string ReadText(string path)
    {
        // A missing path fails here, so the stream below is not null.
        if (!ResourceByPath.TryGetValue(path, out string? resource))
            throw new ContentException(path, "the file is missing");

        using var reader = new StreamReader(typeof(ContentFiles).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
