namespace Pelnor.Content;

/// <summary>The fuel company's tanker: a cab-over tractor with a white tank on a six-wheeled chassis, facing +z.</summary>
internal static class Tanker
{
    private static readonly Color Cab = Props.Teal, Tank = Props.White, Stripe = Props.Coral;

    private static readonly Lazy<Mesh> Model = new(Build);

    /// <summary>A solid body on the cars' layer, so that the traffic waits behind it instead of driving through.</summary>
    public static SceneObject Create() => new(
        "Tanker",
        new MeshRenderer(Model.Value, Props.Plain),
        new RigidBody { IsKinematic = true, Mass = 12_000 },
        new BoxCollider { Size = new(2.5f, 3.4f, 9.4f), Center = new(0, 1.7f, 0) },
        BlobShadow.Create(3.2f, 10.5f))
    {
        Layer = Layers.Car,
    };

    private static Mesh Build()
    {
        var b = new MeshBuilder { CreaseAngle = 35 };

        // Chassis and bumpers.
        b.Paint(Props.Charcoal).Box(new(0, 0.75f, 0), new(2.2f, 0.35f, 9.2f));
        b.Paint(Props.Steel, gloss: 0.6f).Box(new(0, 0.6f, 4.6f), new(2.5f, 0.35f, 0.25f));

        // The cab, its glass and its lamps.
        b.Paint(Cab, gloss: 0.5f).BevelledBox(new(0, 2.05f, 3.55f), new(2.5f, 2.3f, 1.9f), 0.18f);
        b.Paint(Cab.Shade(0.8f)).Box(new(0, 3.35f, 3.3f), new(2.3f, 0.35f, 1.3f));
        b.Paint(Props.Glass, gloss: 1).Box(new(0, 2.45f, 4.51f), new(2.2f, 0.95f, 0.04f));
        b.Paint(Props.Glass, gloss: 1).Box(new(-1.26f, 2.45f, 3.75f), new(0.04f, 0.85f, 1.1f));
        b.Paint(Props.Glass, gloss: 1).Box(new(1.26f, 2.45f, 3.75f), new(0.04f, 0.85f, 1.1f));
        b.Paint(Props.Charcoal).Box(new(0, 1.3f, 4.52f), new(1.6f, 0.5f, 0.05f));
        foreach (float x in (float[])[-0.95f, 0.95f])
            b.Paint(Props.White, glow: 0.8f).Box(new(x, 1.25f, 4.53f), new(0.38f, 0.22f, 0.05f));

        // The tank, banded, with a catwalk and a hose box.
        b.Paint(Tank, gloss: 0.7f).Cylinder(new(0, 2.1f, -4.4f), new(0, 2.1f, 2.3f), 1.15f, sides: 20);
        b.Paint(Tank.Shade(0.9f)).Cylinder(new(0, 2.1f, -4.45f), new(0, 2.1f, -4.35f), 1.0f, sides: 20);
        b.Paint(Stripe, glow: 0.1f).Cylinder(new(0, 2.1f, -0.6f), new(0, 2.1f, 0.2f), 1.17f, sides: 20);
        foreach (float z in (float[])[-3.6f, 1.6f])
            b.Paint(Props.Steel).Cylinder(new(0, 2.1f, z - 0.06f), new(0, 2.1f, z + 0.06f), 1.18f, sides: 20);
        b.Paint(Props.Steel).Box(new(0, 3.3f, -1.1f), new(0.6f, 0.08f, 5.6f));
        b.Paint(Props.Charcoal).Box(new(1.15f, 1.15f, -1.6f), new(0.3f, 0.5f, 1.6f));

        // Tail lamps, and mudguards over the wheels.
        foreach (float x in (float[])[-0.9f, 0.9f])
            b.Paint(Stripe, glow: 0.7f).Box(new(x, 0.95f, -4.62f), new(0.35f, 0.18f, 0.05f));
        foreach (float z in (float[])[3.2f, -2.4f, -3.6f])
        {
            foreach (float x in (float[])[-1.05f, 1.05f])
            {
                b.Paint(Props.Charcoal).Cylinder(new(x - 0.16f * MathF.Sign(x), 0.5f, z), new(x + 0.16f * MathF.Sign(x), 0.5f, z), 0.5f, sides: 14);
                b.Paint(Props.Steel, gloss: 0.5f).Cylinder(new(x + 0.17f * MathF.Sign(x), 0.5f, z), new(x + 0.18f * MathF.Sign(x), 0.5f, z), 0.28f, sides: 10);
            }
        }

        b.DarkenBelow(0, 1.2f, 0.25f);
        return b.Build("Tanker");
    }
}
