using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>What shows through the windows and behind a hanging door: shelves, two seats and a steering wheel.</summary>
internal static class Interior
{
    /// <summary>From the centre line to the middle of a seat, as a share of half the width.</summary>
    public const float SeatOffset = 0.38f;

    /// <summary>From the sill to the top of a cushion.</summary>
    public const float SeatHeight = 24;

    public static Panels Build(Coachwork car, float doorFront)
    {
        var inside = new Panels();
        float rear = car.Design.Cabin.Pillars[0];
        float dashboard = MathF.Min(doorFront, car.Design.Cabin.Cowl) - 18;
        var cockpit = Stencil.AheadOf(rear) & Stencil.AftOf(dashboard);
        var walls = car.Shelf.Cut(cockpit).Walls(cockpit, point => point - Vector3.Up * 22);
        inside.AddPair(CarColors.Carbon, car.Shelf + walls);

        float belt = car.Shell.Point(1, rear, BodyShell.BeltRing).Y;
        float x = car.Design.HalfWidth * SeatOffset;
        inside.AddPair(car.SeatColor, Seat(car, belt).Moved(new Vector3(x, 0, rear)));

        var wheel = Sheets.Lathe(8, (15, 0), (13.5f, -3), (11.5f, 0)).Flipped() + Sheets.Block(default, new Vector3(24, 6, 3));
        inside.Add(CarColors.Black, (wheel + Sheets.Lathe(8, (15, 0), (11.5f, 0))).Turned(18, 0, 0).Moved(new Vector3(-x, belt - 3, dashboard - 5)));
        return inside;
    }

    private static Sheet Seat(Coachwork car, float belt)
    {
        float cushion = car.Design.Floor + SeatHeight;
        float top = belt + MathF.Min(22, (car.Design.Cabin.Roof[0].Y - belt) * 0.55f);
        Vector3[] Level(float y, float halfWidth, float back, float front) =>
            [new(-halfWidth, y, back), new(halfWidth, y, back), new(halfWidth, y, front), new(-halfWidth, y, front)];

        return Sheets.Block(new Vector3(0, cushion - 8, 40), new Vector3(44, 16, 50)) + Sheets.Solid(
            [Level(cushion, 22, 14, 28), Level(top - 18, 21, 5, 16), Level(top - 14, 11, 4, 14), Level(top, 9, 3, 11)]);
    }
}
