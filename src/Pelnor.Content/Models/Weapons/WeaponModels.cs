/*
 * Models the hand-held weapons from boxes, cylinders and spheres, and tells where each one fires
 * from and where the second hand goes. The meshes are built once, when the class is initialised,
 * and For picks the one for a weapon type. MuzzleOf and SupportOf repeat positions typed into the
 * shapes, so a moved barrel or fore-end needs its point moved as well. The rotary gun comes in two
 * pieces: For gives the body, while GatlingBarrels is centred on its own axis so that it can turn,
 * and belongs at BarrelAxle.
 */
namespace Pelnor.Content;

/// <summary>
/// The weapons that a hand holds, one silhouette for each kind. Each has its grip at the origin, where the palm
/// closes, points its barrel along z and stands up along y; lengths are in metres.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// These colours must stay above the mesh properties: static initialisers run in order and
    /// Build calls its shape at once, so a colour declared lower would still be unset when painted.
    /// </summary>
    private static readonly Color Gunmetal = Color.Hex(0x2c313c);
    private static readonly Color Steel = Color.Hex(0x5c6678);
    private static readonly Color Polymer = Color.Hex(0x1d2028);
    private static readonly Color Walnut = Color.Hex(0x8a5530);
    private static readonly Color Olive = Color.Hex(0x5d6b3a);
    private static readonly Color Coral = Color.Hex(0xe8644e);
    private static readonly Color Amber = Color.Hex(0xf4b43c);
    private static readonly Color Ash = Color.Hex(0xd8b27c);
    private static readonly Color Tape = Color.Hex(0x2a2a30);

    /// <summary>Where the rounds leave each gun, in its own space.</summary>
    public static Vector3 MuzzleOf(WeaponCustomType type) => type switch
    {
        WeaponCustomType.Pistol => new(0, 0.075f, 0.2f),
        WeaponCustomType.SMG => new(0, 0.07f, 0.3f),
        WeaponCustomType.Rifle => new(0, 0.075f, 0.66f),
        WeaponCustomType.Shotgun => new(0, 0.08f, 0.66f),
        WeaponCustomType.Gatling => new(0, 0.06f, 0.72f),
        WeaponCustomType.RPG => new(0, 0.11f, 0.62f),
        _ => Vector3.Zero,
    };

    /// <summary>Where the other hand holds a long gun, in its own space; the grip itself for a one-handed one.</summary>
    public static Vector3 SupportOf(WeaponCustomType type) => type switch
    {
        WeaponCustomType.SMG => new(0, 0.0f, 0.15f),
        WeaponCustomType.Rifle => new(0, 0.02f, 0.3f),
        WeaponCustomType.Shotgun => new(0, 0.03f, 0.34f),
        WeaponCustomType.Gatling => new(0, 0.17f, 0.12f),
        WeaponCustomType.RPG => new(0, 0.04f, 0.28f),
        _ => new(0, 0, 0.02f),
    };

    /// <summary>
    /// Hands out the same stored mesh on each call, so a change to it reaches all its users. A type
    /// without a case gets the bat, and Gatling gives only the body, without barrels.
    /// </summary>
    public static Mesh For(WeaponCustomType type) => type switch
    {
        WeaponCustomType.MeleeWeapon => Bat,
        WeaponCustomType.Pistol => Pistol,
        WeaponCustomType.SMG => Smg,
        WeaponCustomType.Rifle => Rifle,
        WeaponCustomType.Shotgun => Shotgun,
        WeaponCustomType.Gatling => Gatling,
        WeaponCustomType.RPG => Launcher,
        _ => Bat,
    };

    private static Mesh Bat { get; } = Build("Bat", b =>
    {
        b.Paint(Tape);
        b.Cylinder(new(0, 0, -0.1f), new(0, 0, 0.12f), 0.017f, 10);
        b.Sphere(new(0, 0, -0.105f), 0.026f, 10);
        b.Paint(Ash, gloss: 0.35f);
        // The last argument is the radius at the far end. Each section starts at the radius where
        // the one before ended, 0.032 here, so the taper has no step.
        b.Cylinder(new(0, 0, 0.12f), new(0, 0, 0.42f), 0.018f, 12, 0.032f);
        b.Cylinder(new(0, 0, 0.42f), new(0, 0, 0.72f), 0.032f, 12, 0.036f);
        b.Sphere(new(0, 0, 0.72f), 0.036f, 12);
        b.Paint(Coral);
        // The wood is about 0.0336 thick in radius at z 0.54, so 0.0345 leaves the band standing
        // just proud of it.
        b.Cylinder(new(0, 0, 0.5f), new(0, 0, 0.54f), 0.0345f, 12);
    });

    private static Mesh Pistol { get; } = Build("Pistol", b =>
    {
        b.Paint(Gunmetal, gloss: 0.5f);
        b.BevelledBox(new(0, 0.075f, 0.075f), new(0.03f, 0.036f, 0.2f), 0.006f);
        b.Paint(Polymer);
        b.Box(new(0, 0.05f, 0.08f), new(0.026f, 0.018f, 0.16f));
        // The tilt lasts for the using's single statement, so parts added after it are straight
        // again.
        using (b.At(new(0, 0.0f, -0.005f), new(-14, 0, 0)))
            b.BevelledBox(Vector3.Zero, new(0.028f, 0.1f, 0.04f), 0.006f);
        b.Paint(Steel, gloss: 0.6f);
        // Starts 5 mm inside the slide, whose front is at 0.175, and ends at the pistol's MuzzleOf
        // point.
        b.Cylinder(new(0, 0.075f, 0.17f), new(0, 0.075f, 0.2f), 0.008f, 8);
        b.Box(new(0, 0.03f, 0.045f), new(0.006f, 0.022f, 0.004f));
        b.Paint(Amber, glow: 0.4f);
        b.Box(new(0, 0.096f, 0.16f), new(0.006f, 0.008f, 0.006f));
    });

    private static Mesh Smg { get; } = Build("SMG", b =>
    {
        b.Paint(Gunmetal, gloss: 0.45f);
        b.BevelledBox(new(0, 0.07f, 0.07f), new(0.045f, 0.06f, 0.26f), 0.008f);
        b.Paint(Polymer);
        using (b.At(new(0, 0.0f, -0.0f), new(-10, 0, 0)))
            b.BevelledBox(Vector3.Zero, new(0.035f, 0.09f, 0.04f), 0.007f);
        b.Box(new(0, -0.04f, 0.12f), new(0.03f, 0.13f, 0.035f));
        // Reaches from -0.15 to -0.05, joining the butt plate to the receiver, whose back is at
        // -0.06.
        b.Box(new(0, 0.07f, -0.1f), new(0.02f, 0.02f, 0.1f));
        b.Box(new(0, 0.05f, -0.15f), new(0.03f, 0.06f, 0.02f));
        b.Paint(Steel, gloss: 0.6f);
        b.Cylinder(new(0, 0.07f, 0.2f), new(0, 0.07f, 0.3f), 0.012f, 10);
        b.Paint(Coral);
        // The receiver's top is at 0.1 and this strip starts at 0.099; the 1 mm overlap avoids two
        // faces in one plane.
        b.Box(new(0, 0.103f, 0.05f), new(0.02f, 0.008f, 0.1f));
    });

    private static Mesh Rifle { get; } = Build("Rifle", b =>
    {
        b.Paint(Olive, gloss: 0.2f);
        b.BevelledBox(new(0, 0.07f, 0.1f), new(0.05f, 0.075f, 0.36f), 0.01f);
        using (b.At(new(0, 0.05f, -0.2f), new(6, 0, 0)))
            b.BevelledBox(Vector3.Zero, new(0.04f, 0.09f, 0.26f), 0.012f);
        b.Paint(Polymer);
        using (b.At(new(0, -0.005f, 0.0f), new(-12, 0, 0)))
            b.BevelledBox(Vector3.Zero, new(0.035f, 0.09f, 0.04f), 0.007f);
        using (b.At(new(0, -0.04f, 0.13f), new(16, 0, 0)))
            b.BevelledBox(Vector3.Zero, new(0.03f, 0.12f, 0.045f), 0.006f);
        b.BevelledBox(new(0, 0.07f, 0.36f), new(0.045f, 0.055f, 0.18f), 0.01f);
        b.Paint(Steel, gloss: 0.6f);
        // Begins 1 cm inside the handguard, which ends at 0.45, and stops at the rifle's MuzzleOf
        // point.
        b.Cylinder(new(0, 0.075f, 0.44f), new(0, 0.075f, 0.66f), 0.011f, 10);
        b.Paint(Gunmetal, gloss: 0.6f);
        b.Cylinder(new(0, 0.14f, 0.02f), new(0, 0.14f, 0.2f), 0.018f, 12);
        b.Box(new(0, 0.118f, 0.11f), new(0.014f, 0.02f, 0.05f));
        b.Paint(Color.Hex(0x6ad0ff), gloss: 0.9f, glow: 0.3f);
        // Narrower than the scope's 0.018 tube and centred on its end, so only the front half
        // shows, as a bulging lens.
        b.Sphere(new(0, 0.14f, 0.2f), 0.014f, 10);
    });

    private static Mesh Shotgun { get; } = Build("Shotgun", b =>
    {
        b.Paint(Walnut, gloss: 0.3f);
        using (b.At(new(0, 0.03f, -0.2f), new(10, 0, 0)))
            b.BevelledBox(Vector3.Zero, new(0.042f, 0.085f, 0.3f), 0.012f);
        // The fore-end spans heights 0.025 to 0.065 and so encloses the lower tube, which runs
        // from 0.04 to 0.064; SupportOf puts the other hand at the same z.
        b.BevelledBox(new(0, 0.045f, 0.34f), new(0.048f, 0.04f, 0.14f), 0.01f);
        b.Paint(Gunmetal, gloss: 0.5f);
        b.BevelledBox(new(0, 0.06f, 0.04f), new(0.046f, 0.06f, 0.16f), 0.008f);
        b.Paint(Steel, gloss: 0.7f);
        b.Cylinder(new(0, 0.08f, 0.1f), new(0, 0.08f, 0.66f), 0.014f, 12);
        b.Cylinder(new(0, 0.052f, 0.1f), new(0, 0.052f, 0.6f), 0.012f, 12);
        b.Paint(Amber, glow: 0.4f);
        b.Sphere(new(0, 0.097f, 0.64f), 0.005f, 6);
    });

    private static Mesh Gatling { get; } = Build("Gatling", b =>
    {
        b.Paint(Gunmetal, gloss: 0.5f);
        // Shares its axis height, 0.06, with BarrelAxle, and its front face at 0.16 is where the
        // separate barrels begin; move these together.
        b.Cylinder(new(0, 0.06f, -0.14f), new(0, 0.06f, 0.16f), 0.08f, 16);
        b.Sphere(new(0, 0.06f, -0.14f), 0.08f, 14);
        b.Paint(Polymer);
        b.Box(new(0, 0.17f, 0.0f), new(0.025f, 0.03f, 0.22f));
        // The posts run from 0.105 to 0.165, rooted in the body, whose top is at 0.14, and sunk
        // into the handle, whose underside is at 0.155.
        b.Box(new(0, 0.135f, -0.1f), new(0.02f, 0.06f, 0.02f));
        b.Box(new(0, 0.135f, 0.1f), new(0.02f, 0.06f, 0.02f));
        b.Paint(Olive);
        b.BevelledBox(new(-0.1f, 0.02f, 0.0f), new(0.09f, 0.12f, 0.16f), 0.012f);
        b.Paint(Amber, gloss: 0.6f);
        b.Box(new(-0.05f, 0.04f, 0.05f), new(0.03f, 0.02f, 0.1f));
    });

    /// <summary>Where the rotary gun's barrels turn, in its own space.</summary>
    public static Vector3 BarrelAxle => new(0, 0.06f, 0);

    /// <summary>The rotary gun's six barrels and their rings, about the z axis through the origin.</summary>
    public static Mesh GatlingBarrels { get; } = Build("Gatling barrels", b =>
    {
        b.Paint(Steel, gloss: 0.7f);
        for (int i = 0; i < 6; i++)
        {
            // Barrels sit 60 degrees apart on a circle of 0.042; barrel 1 lands at about (0.021,
            // 0.036).
            float angle = i * MathF.Tau / 6;
            var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 0.042f;
            b.Cylinder(new Vector3(0, 0, 0.16f) + offset, new Vector3(0, 0, 0.72f) + offset, 0.011f, 8);
        }

        // The barrels reach 0.042 + 0.011 = 0.053 from the axis, so a radius of 0.062 encloses
        // them all.
        b.Cylinder(new(0, 0, 0.4f), new(0, 0, 0.43f), 0.062f, 16);
        b.Cylinder(new(0, 0, 0.66f), new(0, 0, 0.68f), 0.062f, 16);
        b.Paint(Amber);
        // Sits off the axis on the front ring's rim and breaks the barrels' sixfold symmetry, so
        // that a turn can be seen.
        b.Box(new(0, 0.062f, 0.67f), new(0.012f, 0.006f, 0.024f));
    });

    private static Mesh Launcher { get; } = Build("Launcher", b =>
    {
        b.Paint(Olive, gloss: 0.15f);
        b.Cylinder(new(0, 0.11f, -0.5f), new(0, 0.11f, 0.5f), 0.052f, 16);
        b.Paint(Polymer);
        b.Cylinder(new(0, 0.11f, -0.55f), new(0, 0.11f, -0.5f), 0.062f, 16, 0.052f);
        // Flares from the tube's own 0.052 to 0.06, so it meets the tube without a step; the rear
        // cone mirrors this by narrowing towards the tube.
        b.Cylinder(new(0, 0.11f, 0.5f), new(0, 0.11f, 0.55f), 0.052f, 16, 0.06f);
        using (b.At(new(0, 0.0f, 0.0f), new(-10, 0, 0)))
            b.BevelledBox(Vector3.Zero, new(0.035f, 0.1f, 0.04f), 0.007f);
        b.Box(new(0, 0.03f, 0.28f), new(0.03f, 0.08f, 0.035f));
        b.Box(new(-0.065f, 0.15f, -0.05f), new(0.03f, 0.05f, 0.08f));
        b.Paint(Coral, gloss: 0.3f);
        b.Cylinder(new(0, 0.11f, 0.55f), new(0, 0.11f, 0.62f), 0.04f, 14);
        // The warhead's nose tapers to 0.004 at z 0.76. MuzzleOf gives 0.62, where this cone
        // begins, not its tip.
        b.Cylinder(new(0, 0.11f, 0.62f), new(0, 0.11f, 0.76f), 0.04f, 14, 0.004f);
        b.Paint(Amber);
        // Only 2 mm wider than the tube, enough to show as a painted band.
        b.Cylinder(new(0, 0.11f, 0.2f), new(0, 0.11f, 0.24f), 0.054f, 16);
    });

    /// <summary>
    /// Runs the shape at once on a fresh builder, so paint and tilt from one weapon cannot carry
    /// over into the next.
    /// </summary>
    private static Mesh Build(string name, Action<MeshBuilder> shape)
    {
        // The crease angle is set before any part is added. At 40 degrees it lies between the
        // 36-degree steps of a ten-sided cylinder and the 45 of an eight-sided one, so changing
        // the side counts can change the shading.
        var builder = new MeshBuilder { CreaseAngle = 40 };
        shape(builder);
        return builder.Build(name);
    }
}
