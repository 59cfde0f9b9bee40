namespace Pelnor.Content;

/// <summary>
/// The slot that a parking level ends in: a white frame open at its mouth, amber chevrons pointing in, a low wall of
/// light on three sides and a bobbing sign over it. The car backs in through the mouth, which faces the slot's -z.
/// </summary>
public static class ParkingSlot
{
    /// <summary>Metres across and along the painted frame: roomy round the wheels, as the test only takes wheels.</summary>
    public const float Width = 3.1f, Length = 5.8f;

    private const float LineWidth = 0.22f, Lift = 0.04f, GlowHeight = 0.9f, SignHeight = 4.2f;

    private static readonly Color Lines = Props.White, Chevrons = Palette.Amber, Glow = Palette.Cyan, Arrow = Palette.Amber;

    private static readonly Lazy<Mesh> MarkingsMesh = new(BuildMarkings);
    private static readonly Lazy<Mesh> GlowMesh = new(BuildGlow);

    /// <summary>Fresh asphalt under the frame, which hides whatever the lot had painted there.</summary>
    private static readonly Lazy<Mesh> BedMesh = new(() =>
    {
        var builder = new MeshBuilder().Paint(CityMaterials.Asphalt.Shade(0.9f));
        builder.Floor(new Vector3(0, Lift - 0.01f, 0), Width + 0.8f, Length + 0.8f);
        return builder.Build("Slot bed");
    });
    private static readonly Lazy<Mesh> ArrowMesh = new(BuildArrow);
    private static readonly Lazy<Mesh> BoardMesh = new(BuildBoard);

    private static readonly Lazy<Texture> GlowFade = new(() =>
        new Texture(4, 32).Fill(uv => Color.White with { A = 0.85f * MathF.Pow(uv.Y, 1.6f) }));

    /// <summary>
    /// A slot standing at <paramref name="at"/>, turned by <paramref name="yaw"/> degrees, which must be a quarter
    /// turn: the car is tested against the slot's own heading.
    /// </summary>
    public static SceneObject Build(Vector3 at, float yaw)
    {
        if (yaw is not (0 or 90 or 180 or 270))
            throw new ArgumentOutOfRangeException(nameof(yaw), yaw, "A slot faces one of the four quarters.");

        var markings = new MeshRenderer(MarkingsMesh.Value, Decal("Slot lines", Lines), Decal("Slot chevrons", Chevrons))
        {
            CastsShadows = false,
        };
        var fx = new MeshRenderer(GlowMesh.Value, new Material
        {
            Name = "Slot glow",
            Surface = Surface.Transparent,
            Unlit = true,
            DoubleSided = true,
            Color = Glow,
            MainTexture = GlowFade.Value,
        })
        {
            CastsShadows = false,
        };
        var sign = new MeshRenderer(ArrowMesh.Value, new Material { Name = "Park here", Color = Arrow, Emission = Arrow * new Color(0.35f, 0.35f, 0.35f) })
        {
            CastsShadows = false,
        };
        var marker = new SceneObject(
            "Park here",
            new dMovePingPong { speed = 0.8f, range = 0.5f },
            new SceneObject("Sign", sign, new RotateObject { rotationSpeed = Vector3.Up * 60 }),
            new SceneObject("Board", new MeshRenderer(BoardMesh.Value, Props.Plain) { CastsShadows = false },
                new RotateObject { rotationSpeed = Vector3.Up * 60 }));
        var holder = new SceneObject("Marker", marker) { LocalPosition = Vector3.Up * SignHeight };

        var trigger = new BoxCollider
        {
            IsTrigger = true,
            Size = new(Width + 1, 2.5f, Length + 1),
            Center = Vector3.Up * 1.25f,
        };
        var point = new ParkingPoint { parkMesh = markings, fx = fx, parkhere = sign, ParkHere = marker.Transform };
        return new SceneObject(
            ParkingPoint.StaysName,
            trigger,
            point,
            new SceneObject("Bed", new MeshRenderer(BedMesh.Value, CityMaterials.Markings) { CastsShadows = false }),
            new SceneObject("Markings", markings),
            new SceneObject("Glow", fx),
            holder)
        {
            Layer = Layers.Triggers,
            LocalPosition = at,
            LocalEuler = Vector3.Up * yaw,
        };
    }

    private static Material Decal(string name, Color colour) => new() { Name = name, IsDecal = true, Color = colour };

    /// <summary>Two sections: the frame, then the chevrons. The vertices are white, so the materials colour them.</summary>
    private static Mesh BuildMarkings()
    {
        var builder = new MeshBuilder().Paint(Color.White);
        float halfW = Width / 2, halfL = Length / 2;
        foreach (float x in (float[])[-halfW, halfW])
            builder.Floor(new Vector3(x, Lift, 0), LineWidth, Length + LineWidth);
        builder.Floor(new Vector3(0, Lift, halfL), Width + LineWidth, LineWidth);
        // Corner ticks at the mouth, so that its edges read from the driver's seat.
        foreach (float x in (float[])[-halfW, halfW])
            builder.Floor(new Vector3(x - MathF.Sign(x) * 0.3f, Lift, -halfL), 0.6f, LineWidth);

        builder.BeginSection();
        for (int i = 0; i < 3; i++)
        {
            float z = -1.2f + i * 1.3f;
            Chevron(builder, z, 0.9f, 0.28f);
        }

        return builder.Build("Parking slot");
    }

    /// <summary>A flat arrowhead pointing to +z, its tip at <paramref name="z"/>.</summary>
    private static void Chevron(MeshBuilder builder, float z, float halfSpan, float thickness)
    {
        const float Sweep = 50;
        float arm = halfSpan / MathF.Sin(Sweep * Maths.DegToRad);
        foreach (int side in (int[])[-1, 1])
        {
            var middle = new Vector3(side * halfSpan / 2, Lift + 0.005f, z - arm * MathF.Cos(Sweep * Maths.DegToRad) / 2);
            using (builder.At(middle, Vector3.Up * (side * -Sweep)))
                builder.Floor(Vector3.Zero, thickness, arm);
        }
    }

    /// <summary>A low wall of light round the sides and the back, fading upward.</summary>
    private static Mesh BuildGlow()
    {
        var builder = new MeshBuilder().Paint(Color.White);
        float halfW = Width / 2, halfL = Length / 2;
        Vector3[] rim = [new(-halfW, 0, -halfL), new(-halfW, 0, halfL), new(halfW, 0, halfL), new(halfW, 0, -halfL)];
        var up = Vector3.Up * GlowHeight;
        for (int i = 0; i + 1 < rim.Length; i++)
        {
            var (a, b) = (rim[i], rim[i + 1]);
            builder.Face([a, a + up, b + up, b], [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
        }

        return builder.Build("Parking glow");
    }

    /// <summary>A fat arrow pointing down at the slot, with a ring under it.</summary>
    private static Mesh BuildArrow()
    {
        var builder = new MeshBuilder { CreaseAngle = 40 };
        builder.Paint(Color.White);
        builder.Cylinder(new Vector3(0, 0.2f, 0), new Vector3(0, -0.6f, 0), 0.55f, sides: 4, endRadius: 0.02f);
        builder.Box(new Vector3(0, 0.55f, 0), new Vector3(0.42f, 0.7f, 0.42f));
        return builder.Build("Park-here arrow");
    }

    /// <summary>A blue board with a white P, over the arrow.</summary>
    private static Mesh BuildBoard()
    {
        var builder = new MeshBuilder();
        var blue = Palette.Blue;
        builder.Paint(Props.White).BevelledBox(new Vector3(0, 1.75f, 0), new Vector3(1.5f, 1.5f, 0.12f), 0.1f);
        builder.Paint(blue).BevelledBox(new Vector3(0, 1.75f, 0), new Vector3(1.32f, 1.32f, 0.16f), 0.08f);
        builder.Paint(Props.White, glow: 0.3f);
        foreach (int face in (int[])[-1, 1])
        {
            // The letter's stem and its bowl, read the right way round from either face.
            float z = face * 0.09f, x = face;
            builder.Box(new Vector3(x * 0.2f, 1.75f, z), new Vector3(0.2f, 0.95f, 0.03f));
            builder.Box(new Vector3(x * -0.06f, 2.13f, z), new Vector3(0.45f, 0.18f, 0.03f));
            builder.Box(new Vector3(x * -0.06f, 1.75f, z), new Vector3(0.45f, 0.18f, 0.03f));
            builder.Box(new Vector3(x * -0.26f, 1.94f, z), new Vector3(0.18f, 0.5f, 0.03f));
        }

        return builder.Build("Park-here board");
    }
}
