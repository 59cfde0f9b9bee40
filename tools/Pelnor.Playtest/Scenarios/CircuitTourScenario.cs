/*
 * Drives a camera round the circuit behind a posed car, first for pictures and then to measure the
 * cost of drawing. Start makes the camera and the car and loads them with the circuit, so it has
 * to run before Play. Both passes move through Visit, which places the car on the centre line and
 * the camera behind it. Measuring keeps the worst figures of a lap at each quality that has a
 * budget and compares them at the end.
 */
namespace Pelnor.Playtest;

public sealed class CircuitTourScenario()
    : Scenario("circuit-tour", "Photographs the circuit from behind a car, and holds it to the frame budgets")
{
    private const int PointsBetweenStops = 3;
    private const int PointsBetweenShots = 15;

    /// <summary>By quality: the frame's budget, less what is kept for the car and the display.</summary>
    private static readonly (int DrawCalls, int Triangles)[] Budgets = [(110, 32_000), (210, 62_000)];

    private Transform eye = null!;
    private Transform car = null!;

    public override void Start(GameDriver game)
    {
        eye = new SceneObject("Camera", new Camera()).Transform;
        car = new SceneObject("Car", TrialStreet.CarModel("muscle"), BlobShadow.Create(2.9f, 5.6f)).Transform;
        Scenes.LoadNow(new("Circuit", () => [.. Circuit.Build(), eye.Object, car.Object]));
    }

    public override void Play(GameDriver game)
    {
        Photograph(game);
        // The budgets leave the car out, so it is hidden before measuring; its transform still
        // moves and steers the camera.
        car.Object.Active = false;
        for (int quality = 0; quality < Budgets.Length; quality++)
            MeasureLap(game, quality);
    }

    private void Photograph(GameDriver game)
    {
        Visit(game, Circuit.Start.Position, Circuit.Start.Rotation * Vector3.Forward);
        game.Shot("circuit-start");
        for (int point = 0; point < Circuit.CentreLine.Count; point += PointsBetweenShots)
        {
            Visit(game, point);
            game.Shot($"circuit-{point:000}");
        }

        foreach (var (index, (foot, direction)) in Circuit.Ramps.Index())
        {
            // Ten short of the ramp's foot and two to the side: for a ramp along +Z, the car
            // stands at foot + (2, 0, -10).
            Visit(game, foot - direction * 10 + Vector3.Cross(Vector3.Up, direction) * 2, direction);
            game.Shot($"circuit-ramp-{index + 1}");
        }

        Graphics.QualityLevel = 2;
        eye.SetPose(new Vector3(-90, 80, -170), Quaternion.Euler(20, 38, 0));
        game.Wait(0.1f);
        game.Shot("circuit-from-the-air");
    }

    /// <summary>Without a window nothing is drawn, and so nothing is counted.</summary>
    private void MeasureLap(GameDriver game, int quality)
    {
        Graphics.QualityLevel = quality;
        var (calls, triangles) = (0, 0);
        for (int point = 0; point < Circuit.CentreLine.Count; point += PointsBetweenStops)
        {
            Visit(game, point);
            // The two maxima are kept apart and may come from different stops.
            calls = Math.Max(calls, Graphics.LastFrame.DrawCalls);
            triangles = Math.Max(triangles, Graphics.LastFrame.Triangles);
        }

        string cost = $"{calls} draw calls and {triangles} triangles at quality {quality}";
        Console.WriteLine($"At most {cost}");
        var budget = Budgets[quality];
        game.Expect(calls <= budget.DrawCalls && triangles <= budget.Triangles, $"less than {cost}");
    }

    private void Visit(GameDriver game, int point)
    {
        var line = Circuit.CentreLine;
        // The remainder wraps the last point round to the first, so the heading is defined at each
        // point of the closed lap.
        Visit(game, line[point], (line[(point + 1) % line.Count] - line[point]).Normalized);
    }

    private void Visit(GameDriver game, Vector3 position, Vector3 heading)
    {
        car.SetPose(position, Quaternion.LookRotation(heading));
        eye.SetPose(position - heading * 6.5f + Vector3.Up * 2.4f, car.Rotation * Quaternion.Euler(4, 0, 0));
        // Time for frames at the new pose, so that the picture and the LastFrame counts belong to
        // this stop.
        game.Wait(0.1f);
    }
}
