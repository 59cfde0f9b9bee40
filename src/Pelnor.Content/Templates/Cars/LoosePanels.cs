namespace Pelnor.Content;

/// <summary>Puts a car's doors and bumpers on hinges, and its hood and spoiler on joints that can give way.</summary>
internal static class LoosePanels
{
    /// <summary>Metres by which a panel's collider stands out from the body's, so that it is hit first.</summary>
    private const float Proud = 0.04f;

    /// <summary>Metres above the road between which panels take hits: clear of kerbs, even when they hang.</summary>
    private const float Low = 0.5f, High = 0.68f;

    /// <summary>Metres from a corner of the body at which a bumper's collider ends.</summary>
    private const float BumperInset = 0.16f;

    /// <summary>Degrees.</summary>
    private const float NarrowestFlap = 10, DoorFlap = 50, BumperFlap = 32;

    private const float Kilograms = 15;

    public static void Fit(CarRig rig, CarKit kit)
    {
        var body = kit.Dimensions.Body;
        HingeDoor(rig.Doors[0], kit.LeftDoor, side: -1, body);
        HingeDoor(rig.Doors[1], kit.RightDoor, side: 1, body);
        HingeBumper(rig, CarSlot.FrontBumper, end: 1, body);
        HingeBumper(rig, CarSlot.RearBumper, end: -1, body);
        Fasten(rig, CarSlot.Hood, length: 0.6f);
        Fasten(rig, CarSlot.Spoiler, length: 0.2f);
    }

    private static void HingeDoor(SceneObject door, CarPiece piece, int side, Bounds body)
    {
        var skin = piece.Paint!.Bounds;
        Vector3 OnFlank(float z) => new(side * body.Max.X, 0, piece.Pivot.Z + z);

        door.Layer = Layers.Car;
        door.Add(
            new RigidBody { Mass = Kilograms },
            Pad(OnFlank(skin.Min.Z), OnFlank(skin.Max.Z), Vector3.Right * side, piece.Pivot),
            new HingeJoint { Axis = -side * Vector3.Up },
            new ImpactDoorSystem { isDoorLeft = side < 0, MIN_OPEN = NarrowestFlap, MAX_OPEN = DoorFlap });
    }

    /// <summary>The hinge runs askew from one corner, so that the other end sags as the bumper tips.</summary>
    private static void HingeBumper(CarRig rig, CarSlot slot, int end, Bounds body)
    {
        var holder = rig.Holders[slot];
        var corner = new Vector3(end * (body.Max.X - BumperInset), 0, end > 0 ? body.Max.Z : body.Min.Z);
        holder.Layer = Layers.Car;
        holder.Add(
            new RigidBody { Mass = Kilograms },
            Pad(corner, corner with { X = -corner.X }, Vector3.Forward * end, holder.LocalPosition),
            new HingeJoint { Anchor = new(corner.X, 0, 0.15f * end), Axis = new(end, 0.3f, 0.24f * end) },
            new ImpactBumperSystem { MIN_OPEN = NarrowestFlap, MAX_OPEN = BumperFlap });
    }

    /// <summary>The collider lies within the car, and only matters once the part is off.</summary>
    private static void Fasten(CarRig rig, CarSlot slot, float length)
    {
        var holder = rig.Holders[slot];
        holder.Layer = Layers.Car;
        holder.Add(
            new RigidBody { Mass = Kilograms },
            new BoxCollider { Size = new Vector3(1, 0.06f, length), Center = -Vector3.Up * 0.08f },
            new SixAxisJoint
            {
                Anchor = -Vector3.Forward * length / 2,
                Angular = JointAxes.Locked with { X = JointMotion.Limited },
                MinAngles = new Vector3(-30),
                MaxAngles = Vector3.Zero,
            },
            new PN_DetachablePart());
    }

    /// <summary>A collider along a stretch of the body. Its ends slope inwards, so that nothing snags.</summary>
    private static HullCollider Pad(Vector3 from, Vector3 to, Vector3 outwards, Vector3 pivot)
    {
        var (sunk, raised) = (-outwards * 2 * Proud, outwards * Proud);
        Vector3[] outline =
            [from + sunk, Vector3.Lerp(from, to, 0.15f) + raised, Vector3.Lerp(from, to, 0.85f) + raised, to + sunk];
        return new HullCollider([.. outline.SelectMany(Upright)]) { Material = CarChassis.Bodywork };

        Vector3[] Upright(Vector3 point) => [point with { Y = Low } - pivot, point with { Y = High } - pivot];
    }
}
