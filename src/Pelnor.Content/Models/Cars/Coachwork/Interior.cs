/*
 * Builds what is seen inside the cabin, starting from the deck that Coachwork has cut out of the
 * skin. Build opens a cockpit in that deck between the first pillar and the dashboard, then sets
 * seats and a steering wheel in it. Cushion supplies the point from which both are placed
 * sideways.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Sheets;

namespace Pelnor.Content;

/// <summary>What shows through the windows and behind a hanging door: shelves, seats and a steering wheel.</summary>
internal static class Interior
{
    /// <summary>The middle of the top of the right seat's cushion.</summary>
    public static Vector3 Cushion(CarDesign design) =>
        new(design.HalfWidth * 0.38f, design.Floor + 24, design.Cabin.Pillars[0] + 40);

    public static Panels Build(Coachwork car, float doorFront)
    {
        var inside = new Panels();
        float rear = car.Design.Cabin.Pillars[0];
        float dashboard = MathF.Min(doorFront, car.Design.Cabin.Cowl) - 18;
        var cockpit = Stencil.AheadOf(rear) & Stencil.AftOf(dashboard);
        // Cut takes the cockpit out of car.Shelf itself, so it must come before the shelf is added
        // below, and the car's shelf keeps the hole afterwards.
        var walls = car.Shelf.Cut(cockpit).Walls(cockpit, point => point - Vector3.Up * 22);
        inside.AddPair(Carbon, car.Shelf + walls);

        var cushion = Cushion(car.Design);
        float belt = car.Shell.Point(1, rear, BodyShell.BeltRing).Y;
        // The headrest ends 22 above the belt, or lower under a low roof: 30 between belt and roof
        // gives 16.5, and from 40 upwards the 22 holds.
        float headrest = belt + MathF.Min(22, (car.Design.Cabin.Roof[0].Y - belt) * 0.55f);
        inside.AddPair(car.SeatColor, Seat(headrest - cushion.Y).Moved(cushion));
        // Added once and not as a pair, at minus the right cushion's x, so that only the left seat
        // gets a wheel.
        inside.Add(Black, SteeringWheel().Moved(new Vector3(-cushion.X, belt - 3, dashboard - 5)));
        return inside;
    }

    private static Sheet Seat(float height)
    {
        Vector3[] Level(float y, float halfWidth, float back, float front) =>
            Outlines.Level(Contour.Patch(-halfWidth, back, halfWidth, front).Points, y);

        return Block(Vector3.Up * -8, new Vector3(44, 16, 50)) + Solid(
        [
            Level(0, 22, -26, -12), Level(height - 18, 21, -35, -24),
            Level(height - 14, 11, -36, -26), Level(height, 9, -37, -29),
        ]);
    }

    private static Sheet SteeringWheel()
    {
        var rim = Lathe(8, (15, 0), (11.5f, 0));
        return (rim + rim.Flipped() + Block(Vector3.Zero, new Vector3(24, 6, 3))).Turned(18, 0, 0);
    }
}
