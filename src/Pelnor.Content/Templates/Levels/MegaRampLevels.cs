using static Pelnor.Content.MegaRamp;

namespace Pelnor.Content;

/// <summary>
/// The mega-ramp levels, across the bay lot: the car starts on a tower, runs down it into a kicker and flies a gap to
/// a landing slope, through checkpoints hung over the gap and standing past the landing; harder as they go. The
/// course runs corner to corner, the lot's longest line.
/// </summary>
public static class MegaRampLevels
{
    /// <summary>Where every course's line begins, and its heading: from the lot's south-west corner to its far side.</summary>
    public static readonly Vector3 Origin = new(-244, 0, 151);

    public const float Heading = 35;

    /// <summary>Metres between the railings.</summary>
    private const float Width = 9;

    /// <summary>Metres along the tower's top at which the car stands, facing down the course.</summary>
    private const float StartAlong = 3;

    public static IReadOnlyList<Template> All { get; } =
    [
        Level("First Flight",
            [
                [new(0, 14), new(8, 14), new(12, 13.6f), new(44, 2), new(50, 1.1f), new(56, 1.1f), new(62, 2.4f),
                    new(68, 4.6f)],
                [new(86, 3.8f), new(100, 0.4f), new(104, 0)],
            ],
            [(77, 4.5f), (114, 0)]),
        Level("Over the Rooftops",
            [
                [new(0, 18), new(8, 18), new(12, 17.5f), new(44, 3), new(50, 2), new(54, 2), new(60, 3.6f),
                    new(66, 6.2f)],
                [new(84, 5.2f), new(100, 0.6f), new(104, 0)],
            ],
            [(75, 6), (116, 0)],
            rooftops: [69.5f, 75, 80.5f]),
        Level("Gull's Eye View",
            [
                [new(0, 22), new(8, 22), new(12, 21.4f), new(36, 10), new(41, 9.4f), new(45, 9.6f), new(50, 11)],
                [new(64, 10), new(68, 9.4f), new(80, 5), new(84, 4.6f), new(88, 5), new(94, 7)],
                [new(110, 4.4f), new(114, 3.6f), new(126, 0.2f), new(130, 0)],
            ],
            [(57, 11), (102, 7), (128, 0)]),
    ];

    /// <summary>
    /// A level of decks, each a profile of knots, and checkpoints at distances along the line and heights over the
    /// ground, in the order that they are passed.
    /// </summary>
    private static Template Level(string name, Knot[][] decks, (float Along, float Height)[] gates,
        float[]? rooftops = null) => new(name, () =>
    {
        var start = new SceneObject("Start point");
        var top = decks[0][0].Height;
        start.Transform.SetPose(Along(Origin, Heading, StartAlong, top + 0.05f), Quaternion.Euler(0, Heading, 0));
        var level = new LevelCity { startPoint = start.Transform };
        var root = new SceneObject(name, level, start);
        foreach (var (index, deck) in decks.Index())
            root.Add(Deck($"Deck {index + 1}", Origin, Heading, Width, closedBack: index == 0, deck));

        foreach (var (index, along) in (rooftops ?? []).Index())
            root.Add(Rooftop(Along(Origin, Heading, along, 0), index));

        foreach (var (index, (along, height)) in gates.Index())
        {
            var gate = Checkpoint(Width + 4);
            gate.Name = $"Checkpoint {index + 1}";
            gate.Transform.SetPose(Along(Origin, Heading, along, height), Quaternion.Euler(0, Heading, 0));
            root.Add(gate);
            level.checkpoints.Add(gate.Require<CheckPoint>());
        }

        return root;
    });

    /// <summary>A beach hut in a gap, solid, for the car to clear.</summary>
    private static SceneObject Rooftop(Vector3 at, int serial)
    {
        var hut = Seaside.Hut(serial);
        hut.Add(new BoxCollider { Size = new Vector3(3.6f, 3.7f, 3.6f), Center = Vector3.Up * 1.85f });
        hut.Transform.SetPose(at, Quaternion.Euler(0, Heading + 90, 0));
        return hut;
    }

    private static SceneObject Checkpoint(float width) => CheckPointGate.Build(LEVEL_MODE.MEGA, width);
}
