namespace Pelnor.Content;

/// <summary>
/// The coins of the races: a trail laid along the lanes from where the race's car stands, round the corners given,
/// so that a player who follows it by road picks up one after another. The coins stand at their places in the world
/// and the objective sits at the origin.
/// </summary>
public static class RaceTrails
{
    /// <summary>Metres along the lanes between two coins.</summary>
    private const float Spacing = 32;

    /// <summary>Metres along the lanes before the first coin, so that it is not taken where the car starts.</summary>
    private const float FirstCoin = 18;

    public const int CoinValue = QuestMarks.CoinValue;

    /// <summary>Each race by its quest: the corners of its way, from near the start of the race's car.</summary>
    public static IReadOnlyList<(int Quest, Vector3[] Corners)> Ways { get; } =
    [
        // Round the garden houses west of the park: up Market Street, along Hill Road, down Dock Lane.
        (6, [new(-57.5f, 0, 150), new(-60, 0, 278), new(-158, 0, 280), new(-160, 0, 150)]),

        // Up Garden Lane to the hill, along it, and all the way down East Road to the wharf.
        (13, [new(182.5f, 0, 15), new(180, 0, 278), new(298, 0, 280), new(300, 0, -135)]),
    ];

    public static string KeyOf(int quest) => $"race/{quest}";

    /// <summary>Where the coins of a way lie, a spacing apart along the lanes.</summary>
    public static List<Vector3> CoinsAlong(IReadOnlyList<Vector3> corners)
    {
        var roads = CityPlan.Load().Roads;
        var line = new List<Vector3>();
        var leg = new List<Vector3>();
        for (int i = 1; i < corners.Count; i++)
        {
            if (!roads.FindRoute(corners[i - 1], corners[i], leg))
                throw new InvalidOperationException($"No way by road from {corners[i - 1]} to {corners[i]}.");

            line.AddRange(leg);
        }

        var coins = new List<Vector3>();
        float next = FirstCoin, travelled = 0;
        for (int i = 1; i < line.Count; i++)
        {
            var (from, to) = (line[i - 1] with { Y = 0 }, line[i] with { Y = 0 });
            float length = Vector3.Distance(from, to);
            while (length > 0 && next <= travelled + length)
            {
                coins.Add(Vector3.Lerp(from, to, (next - travelled) / length));
                next += Spacing;
            }

            travelled += length;
        }

        return coins;
    }

    public static Template Race(int quest, IReadOnlyList<Vector3> corners) => new($"Race of quest {quest}", () =>
    {
        var root = new SceneObject($"Race of quest {quest}");
        foreach (var at in CoinsAlong(corners))
            QuestMarks.Coin.Instantiate(at, Quaternion.Identity, root.Transform);

        return root;
    });
}
