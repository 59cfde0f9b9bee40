namespace Pelnor.Content;

/// <summary>
/// The name list and the flags behind a ranking list of made-up opponents, which no screen shows yet.
/// </summary>
public static class RankingResources
{
    public const string NamesFile = "Data/nickname.json";

    /// <summary>The flags drawn under Art/Flags/, by the code of their country.</summary>
    private static readonly (string Code, string File)[] CountryFlags =
    [
        ("US", "US"), ("GB", "english"), ("FR", "french"), ("ES", "spanish"), ("DE", "DE"), ("IT", "IT"),
        ("BE", "BE"), ("RU", "RU"), ("PL", "PL"), ("UA", "UA"), ("ID", "ID"), ("JP", "JP"), ("SE", "SE"),
        ("FI", "FI"), ("DK", "DK"), ("NO", "NO"), ("RO", "RO"), ("HU", "HU"), ("EE", "EE"), ("LT", "LT"),
        ("TH", "TH"),
    ];

    private const string DefaultFlag = "unknown";

    public static IEnumerable<string> Codes => CountryFlags.Select(flag => flag.Code);

    public static void Register()
    {
        Resources.Register(FakePlayerManager.NamesResource, () => ContentFiles.ReadText(NamesFile));
        Resources.Register(FakePlayerManager.TemplateName, () => Template);
    }

    private static Template Template { get; } = new(FakePlayerManager.TemplateName, () => new SceneObject(
        FakePlayerManager.TemplateName,
        new FakePlayerManager
        {
            flags = [.. CountryFlags.Select(flag => Flag(flag.File, flag.Code))],
            flagDefaults = [Flag(DefaultFlag, DefaultFlag)],
        }));

    private static Sprite Flag(string file, string name) =>
        new(ContentFiles.ReadText($"Art/Flags/{file}.svg")) { Name = name };
}
