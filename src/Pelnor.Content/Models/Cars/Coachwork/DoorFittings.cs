/*
 * Furnishes a right door with what its piece of skin lacks: a mirror at the belt, a handle just
 * under the crease and a plastic card on the inside. Add asks the shell for points by ring and z,
 * so the parts follow the curves of the design at hand. The mirror's housing goes into Paint to
 * take the car's colour, and the rest into Trim with colours of its own.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;
using static Pelnor.Content.Sheets;

namespace Pelnor.Content;

/// <summary>The mirror, the handle and the inside of a right door.</summary>
internal static class DoorFittings
{
    public static void Add(Panels door, Coachwork car, float front, float sill)
    {
        float rear = car.Design.Cabin.Pillars[0];
        // The limit further back wins: with a cowl at 62 the mirror stands at 46, unless the door
        // starts behind 54.
        AddMirror(door, car, MathF.Min(front - 8, car.Design.Cabin.Cowl - 16));
        door.Add(car.Design.Cabin.FrameColor, Handle(car, rear + 16));

        var top = car.Shell.Point(1, (front + rear) / 2, BodyShell.CreaseRing);
        var card = Shape(
            (front - 1, top.Y), (front - 1, sill + 1), (rear + 14, sill + 1), (rear + 1, sill + 20), (rear + 1, top.Y));
        door.Add(Plastic, Slab(card, top.X - 15, top.X - 4));
    }

    public static Sheet Handle(Coachwork car, float z)
    {
        float y = car.Shell.Point(1, z, BodyShell.CreaseRing).Y - 5;
        return Block(car.Shell.Skin.Surface(new Vector3(0, y, z), Vector3.Right), new Vector3(4, 3, 15));
    }

    private static void AddMirror(Panels door, Coachwork car, float z)
    {
        var root = car.Shell.Point(1, z, BodyShell.BeltRing);
        var centre = root + new Vector3(13, 8, -2);
        var face = Shape((-8, -4), (6, -4.5f), (9, -1), (8, 4.5f), (-7, 5.5f));
        var housing = Solid([AtZ(face, -3), AtZ(face, 0), AtZ(face.Grown(-2.5f), 5)], smooth: true);
        door.Paint.Add(housing.Moved(centre));
        door.Add(Steel, Polygon(AtZ(face.Grown(-1), -3.4f)).Facing(-Vector3.Forward).Moved(centre));

        var arm = Patch(-2, -1.5f, 2, 1.5f);
        Vector3[] ArmAt(Vector3 point) => [.. AtX(arm, 0).Select(corner => corner + point)];
        // The arm starts 1 inboard of the belt, sunk into the skin so that no gap shows at its
        // root.
        door.Add(Black, Solid([ArmAt(root - new Vector3(1, 1.5f, 0)), ArmAt(centre - new Vector3(4, 3, 0))]));
    }
}
