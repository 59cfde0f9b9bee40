/*
 * Photographs a fixed list of views of the town at each quality and prints what each costs to
 * draw. Start builds the town and loads it with a single camera, which Look then moves from view
 * to view, so Start has to run before Play. For each quality Play keeps the highest draw calls and
 * triangles over the views and holds them to the budget, where there is one. A last picture from
 * the air is not measured.
 */
using System.Diagnostics;

namespace Pelnor.Playtest;

public sealed class CityLookScenario()
    : Scenario("city-look", "Photographs each district of the town from the road and the pavement, and holds it to budget")
{
    private const float DriverEye = 1.3f, WalkerEye = 1.75f;

    private static readonly string[] Qualities = ["low", "medium", "high"];

    /// <summary>By quality: the frame's budget, less what is kept for traffic, people and the display.</summary>
    private static readonly (int DrawCalls, int Triangles)[] Budgets = [(100, 28_000), (170, 48_000)];

    /// <summary>Where to look from: on a lane, or on a pavement, and the way to look.</summary>
    private static readonly (string Name, Vector3 At, float Yaw, bool Driving)[] Views =
    [
        ("avenue", new(-40, 0, -5.5f), 90, true),
        ("roundabout", new(58.1f, 0, 62), 180, true),
        ("shops", new(-58.1f, 0, -100), 0, true),
        ("gardens", new(181.9f, 0, 30), 0, true),
        ("park", new(-40, 0, 138.1f), 90, true),
        ("harbour", new(-110, 0, -138.1f), 270, true),
        ("beach-road", new(-257.6f, 0, -60), 0, true),
        ("hospital", new(100, 0, -141.9f), 90, true),
        ("tower-square", new(-30, 0.15f, 25), 20, false),
        ("market-pavement", new(-67, 0.15f, -60), 180, false),
        ("park-plaza", new(0, 0.15f, 195), 0, false),
        ("promenade", new(-275, 0.15f, 40), 200, false),
        ("garden-pavement", new(186, 0.15f, 60), 0, false),
        ("quay", new(-290, 0.15f, -200), 170, false),
        ("bay-lot", new(-215, 0, 200), 45, false),
    ];

    private Transform eye = null!;

    public override void Start(GameDriver game)
    {
        eye = new SceneObject("Camera", new Camera()).Transform;
        var watch = Stopwatch.StartNew();
        var plan = CityPlan.Load();
        // ToList runs the build to its end here, even if the sequence is lazy, so the printed time
        // covers it and the scene factory only hands over finished objects.
        var world = CityWorld.Build(plan).ToList();
        Console.WriteLine($"Planned and built the town in {watch.ElapsedMilliseconds} ms");
        Scenes.LoadNow(new("City", () => [.. world, eye.Object]));
    }

    public override void Play(GameDriver game)
    {
        game.Wait(0.5f);
        // Goes from high down to low. The index serves as the quality level, the name and the
        // budget's place, so Qualities and Budgets must keep the same order.
        for (int quality = Qualities.Length - 1; quality >= 0; quality--)
        {
            Graphics.QualityLevel = quality;
            var (calls, triangles, worst) = (0, 0, "");
            foreach (var (name, at, yaw, driving) in Views)
            {
                // Views give the height of the ground, and the eye is added here: on the avenue 0
                // + 1.3, on the tower square's pavement 0.15 + 1.75 = 1.9.
                Look(game, at + Vector3.Up * (driving ? DriverEye : WalkerEye), yaw, pitch: 2);
                game.Shot($"city-{name}-{Qualities[quality]}");
                var frame = Graphics.LastFrame;
                Console.WriteLine($"{Qualities[quality],-6} {name,-16} {frame.DrawCalls,4} draw calls {frame.Triangles,7} triangles");
                // Worst names the view with the most draw calls, the first one on a tie; the
                // triangles beside it in the message may come from another view.
                if (frame.DrawCalls > calls)
                    (calls, worst) = (frame.DrawCalls, name);
                triangles = Math.Max(triangles, frame.Triangles);
            }

            // Budgets has two entries, for low and medium; high is photographed and printed but
            // held to nothing.
            if (quality < Budgets.Length)
            {
                string cost = $"{calls} draw calls (at {worst}) and {triangles} triangles at {Qualities[quality]}";
                Console.WriteLine($"At most {cost}");
                var budget = Budgets[quality];
                game.Expect(calls <= budget.DrawCalls && triangles <= budget.Triangles, $"less than {cost}");
            }
        }

        // The loop ends at quality 0, so high is set again for the picture from the air.
        Graphics.QualityLevel = 2;
        Look(game, new Vector3(-420, 160, -330), 48, pitch: 24);
        game.Shot("city-from-the-air");
    }

    private void Look(GameDriver game, Vector3 at, float yaw, float pitch)
    {
        eye.SetPose(at, Quaternion.Euler(pitch, yaw, 0));
        // Lets frames be drawn from the new pose, as the caller reads LastFrame straight after its
        // picture.
        game.Wait(0.1f);
    }
}
