namespace Pelnor.Content;

/// <summary>The built-in ghosts of the levels: a path to race against before the player has kept one.</summary>
public static class GhostResources
{
    private const string Folder = "Data/Ghost/";
    private const string Prefix = Folder + "Level";
    private const string Extension = ".json";

    /// <summary>Registers every "Data/Ghost/LevelN.json" as the resource of level N.</summary>
    public static void Register()
    {
        foreach (string path in ContentFiles.Paths.Where(IsGhost))
        {
            string level = path[Prefix.Length..^Extension.Length];
            Resources.Register(GhostManager.ResourcePrefix + level, () => ContentFiles.ReadText(path));
        }
    }

    private static bool IsGhost(string path) =>
        path.StartsWith(Prefix, StringComparison.Ordinal)
        && path.EndsWith(Extension, StringComparison.Ordinal)
        && int.TryParse(path[Prefix.Length..^Extension.Length], out int level)
        && level > 0;
}
