namespace Pelnor.Content;

/// <summary>
/// The stars of the wanted level, from Data/wanted.json, in order from one. Each star keeps more officers and takes
/// more kills to leave than the one before; the top star names no kills, since nothing lies above it.
/// </summary>
public static class WantedLevels
{
    public const string File = "Data/wanted.json";

    private static readonly Lazy<IReadOnlyList<WantedConfig>> Loaded = new(() => DataSource.OfGame().Read(File, Read));

    /// <summary>Read once: the controller copies the records it is given.</summary>
    public static IReadOnlyList<WantedConfig> All => Loaded.Value;

    public static IReadOnlyList<WantedConfig> Read(DataEntry file)
    {
        var stars = file.Each("stars", Star);
        for (int i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            bool top = i == stars.Count - 1;
            file.Check(star.star == i + 1, $"stars {i}: 'star' must be {i + 1}");
            star.canIncrease = !top;
            if (top)
                star.killToIncrease = int.MaxValue;
            else
                file.Check(star.killToIncrease > (i == 0 ? 0 : stars[i - 1].killToIncrease), $"stars {i}: kills must rise");

            file.Check(i == 0 || star.totalPolice >= stars[i - 1].totalPolice, $"stars {i}: police must not fall");
        }

        return stars;
    }

    /// <summary>Fresh copies, so that no controller changes another's stars.</summary>
    public static List<WantedConfig> Copy() =>
    [
        .. All.Select(star => new WantedConfig
        {
            star = star.star,
            totalPolice = star.totalPolice,
            killToIncrease = star.killToIncrease,
            timeToCounter = star.timeToCounter,
            canIncrease = star.canIncrease,
            canDecrease = star.canDecrease,
        }),
    ];

    private static WantedConfig Star(DataEntry entry) => new()
    {
        star = entry.Int("star", min: 1),
        totalPolice = entry.Int("totalPolice", min: 1),
        killToIncrease = entry.Has("killToIncrease") ? entry.Int("killToIncrease", min: 1) : 0,
        timeToCounter = entry.Int("timeToCounter", min: 1),
        canDecrease = entry.Flag("canDecrease"),
    };
}
