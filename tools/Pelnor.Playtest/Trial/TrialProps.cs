/*
 * Builds the pieces that dress the street, each factory call returning a new SceneObject modelled
 * around its own origin, so that the caller can set its pose. For the solid pieces a MeshBuilder
 * gathers painted shapes, BeginSection opens the part drawn with the renderer's next material, and
 * Build makes the mesh. Colour and gloss are painted into the mesh, which lets differently
 * coloured pieces share the Plain material. The lamp mesh and baluster material are made once and
 * shared by later calls.
 */
using SkiaSharp;

namespace Pelnor.Playtest;

/// <summary>The furniture of the trial street. Between them the pieces use every kind of material.</summary>
internal static class TrialProps
{
    private const float DetailDistance = 90;

    private static readonly Color Iron = Color.Hex(0x2c4050);
    private static readonly Color Stone = Color.Hex(0xe6dcc8);
    /// <summary>
    /// Static initialisers run from top to bottom and building this mesh reads Iron, so it has to
    /// stay below that field.
    /// </summary>
    private static readonly Mesh LampPost = BuildLampPost();

    private static readonly Material Balusters = new()
    {
        MainTexture = PaintBaluster(),
        Surface = Surface.CutOut,
        DoubleSided = true,
    };

    public static Material Plain { get; } = new();

    public static MeshRenderer Detail(Mesh mesh) => new(mesh, Plain) { IsStatic = true, DrawDistance = DetailDistance };

    public static SceneObject Lamp() => new(
        "Lamp",
        Detail(LampPost),
        BlobShadow.Create(1, 1, isStatic: true));

    /// <summary>Runs along z.</summary>
    public static SceneObject Railing(float length)
    {
        var builder = new MeshBuilder();
        builder.Paint(Color.White).Box(Vector3.Up, new Vector3(0.12f, 0.08f, length));
        builder.BeginSection();
        // The U range equals the length, so the repeating texture shows once per unit instead of
        // stretching: a railing 54 long gets 54 panels.
        builder.UvArea = Rect.At(0, 0, length, 1);
        builder.Quad(new(0, 0, -length / 2), new(0, 1, -length / 2), new(0, 1, length / 2), new(0, 0, length / 2));
        return new SceneObject("Railing", new MeshRenderer(builder.Build(), Plain, Balusters) { IsStatic = true });
    }

    public static SceneObject Shelter()
    {
        var builder = new MeshBuilder();
        builder.Paint(Color.Hex(0x2f8f9c), gloss: 0.6f).BevelledBox(new(0, 2.5f, 0), new(4.2f, 0.16f, 1.9f), 0.05f);
        builder.MirrorX(() => builder.Paint(Iron).Box(new(1.9f, 1.25f, 0.7f), new(0.1f, 2.5f, 0.1f)));
        builder.MirrorX(() => builder.Box(new(1.1f, 0.22f, 0.35f), new(0.08f, 0.44f, 0.4f)));
        builder.Paint(Color.Hex(0xb9834e)).Box(new(0, 0.47f, 0.35f), new(2.8f, 0.07f, 0.48f));
        // What follows is drawn with the second material, the glass; how much shows through is set
        // by the 0.35 alpha painted on the quad.
        builder.BeginSection();
        builder.Paint(Color.Hex(0x8fd0dc, 0.35f)).Quad(
            new(-1.9f, 0.2f, 0.7f), new(-1.9f, 2.4f, 0.7f), new(1.9f, 2.4f, 0.7f), new(1.9f, 0.2f, 0.7f));
        var glass = new Material { Surface = Surface.Transparent, Glossiness = 1, DoubleSided = true };
        return new SceneObject("Shelter", new MeshRenderer(builder.Build(), Plain, glass), BlobShadow.Create(5, 2.6f));
    }

    public static SceneObject Fountain()
    {
        var builder = new MeshBuilder { CreaseAngle = 35 };
        builder.Paint(Stone).Lathe(
            [new(1.7f, 0), new(1.6f, 0.4f), new(1.75f, 0.5f), new(1.45f, 0.5f), new(1.4f, 0.3f)], 20);
        builder.Lathe([new(0.35f, 0.3f), new(0.16f, 0.9f), new(0.7f, 1.25f), new(0.7f, 1.32f), new(0, 1.25f)], 14);
        builder.DarkenBelow(0, 0.5f, 0.25f);
        // At this height the inner wall has a radius of about 1.42, so water of radius 1.45 sinks
        // its edge into the stone and leaves no gap. The basin has no floor of its own; this disc
        // covers the opening.
        builder.Paint(Color.Hex(0x3cc4c8), gloss: 1).Lathe([new(1.45f, 0.38f), new(0, 0.38f)], 20);
        // Against the downward pull of 9.8, a drop shot straight up at 4.6 can climb 4.6 * 4.6 /
        // 19.6, about 1.08.
        var spray = new ParticleSystem
        {
            Material = EffectMaterials.Puff,
            Loops = true,
            PlaysWhenEnabled = true,
            Rate = 110,
            Shape = EmitterShape.Cone(Vector3.Up, 14),
            Speed = (3.8f, 4.6f),
            Size = (0.06f, 0.13f),
            Streak = 0.04f,
            Acceleration = new Vector3(0, -9.8f, 0),
            Colors = [Color.White, Color.Hex(0xc8f0ff)],
        };
        return new SceneObject(
            "Fountain",
            new MeshRenderer(builder.Build(), Plain),
            new SceneObject("Spray", spray) { LocalPosition = Vector3.Up * 1.3f },
            BlobShadow.Create(4.6f, 4.6f));
    }

    /// <summary>
    /// World space leaves released puffs where they are when the emitter moves. Alpha climbs from 0
    /// to 0.7 in the first tenth of a puff's life and is back at 0 by its end, so puffs don't pop
    /// in or out.
    /// </summary>
    public static SceneObject Smoke() => new("Smoke", new ParticleSystem
    {
        Material = EffectMaterials.Puff,
        Loops = true,
        PlaysWhenEnabled = true,
        InWorldSpace = true,
        Rate = 12,
        Lifetime = (1.2f, 1.8f),
        Shape = EmitterShape.Cone(Vector3.Up, 25, 0.15f),
        Speed = (0.7f, 1.2f),
        Rotation = (0, 360),
        Spin = (-40, 40),
        Acceleration = new Vector3(0.5f, 0.4f, 0),
        SizeOverLife = new Curve((0, 0.3f), (1, 1.4f)),
        ColorOverLife =
            new Gradient((0, Color.Hex(0x70747c, 0)), (0.1f, Color.Hex(0x80848c, 0.7f)), (1, Color.Hex(0xe0e0e4, 0))),
    });

    public static SceneObject GoalColumn()
    {
        const float Height = 4;

        var builder = new MeshBuilder();
        // Colour is set per vertex and blended between rings, so the ring at 0.6 has to sit on the
        // gradient's middle key: 0.6 / 4 = 0.15. Without it the glow would fade evenly from base
        // to top.
        builder.Lathe([new(1.3f, 0), new(1.3f, 0.6f), new(1.3f, Height)], 24);
        var fade = new Gradient(
            (0, Color.Hex(0xffab1a, 0.7f)), (0.15f, Color.Hex(0xffab1a, 0.3f)), (1, Color.Hex(0xffab1a, 0)));
        builder.Edit(vertex => vertex with { Color = fade.Evaluate(vertex.Position.Y / Height) });
        var light = new Material { Surface = Surface.Additive, Unlit = true, DoubleSided = true };
        // The zero-degree cone has the column's own radius, and the fastest sparkle rises 1.8 * 2
        // = 3.6 in its life, so it shrinks away below the top at 4.
        var sparkles = new ParticleSystem
        {
            Material = EffectMaterials.Glow,
            Loops = true,
            PlaysWhenEnabled = true,
            Rate = 16,
            Lifetime = 2,
            Shape = EmitterShape.Cone(Vector3.Up, 0, 1.3f),
            Speed = (0.8f, 1.8f),
            Size = (0.12f, 0.24f),
            Colors = [Color.Hex(0xffd870)],
            SizeOverLife = new Curve((0, 1), (1, 0)),
        };
        return new SceneObject("Goal", new MeshRenderer(builder.Build(), light), sparkles);
    }

    /// <summary>One mesh on two bones, with its arm raised by turning the second.</summary>
    public static SceneObject Barrier()
    {
        var builder = new MeshBuilder();
        builder.Paint(Palette.Amber, gloss: 0.5f).BevelledBox(Vector3.Up * 0.55f, new Vector3(0.4f, 1.1f, 0.4f), 0.05f);
        builder.Bone = 1;
        for (int band = 0; band < 7; band++)
        {
            builder.Paint(band % 2 == 0 ? Palette.Red : Color.White);
            builder.Box(new(band * 0.5f, 0.9f, -0.25f), new(0.5f, 0.14f, 0.06f));
        }

        var renderer = new MeshRenderer(builder.Build(), Plain);
        var hinge = new SceneObject("Hinge") { LocalPosition = Vector3.Up * 0.9f };
        var barrier = new SceneObject("Barrier", renderer, hinge);
        // The bones are listed in the order of the mesh's Bone numbers: 0 is the barrier itself, 1
        // the hinge. The skeleton is made while the hinge is unturned, matching the arm as
        // modelled, level; turning the hinge afterwards lifts the arm.
        renderer.Skeleton = new Skeleton(barrier.Transform, barrier.Transform, hinge.Transform);
        hinge.Transform.LocalEuler = new Vector3(0, 0, 50);
        return barrier;
    }

    private static Mesh BuildLampPost()
    {
        // Neighbouring sides of a six-sided shape meet at about 60 degrees, so a crease angle of
        // 65 still shades them as one round surface.
        var builder = new MeshBuilder { CreaseAngle = 65 };
        builder.Paint(Iron).Lathe(
            [new(0.16f, 0), new(0.13f, 0.8f), new(0.07f, 0.95f), new(0.05f, 4), new(0.16f, 4.15f)], 6);
        builder.Lathe([new(0, 4.62f), new(0.34f, 4.62f), new(0, 4.92f)], 6);
        builder.Paint(Color.Hex(0xfff0c4), glow: 1).Lathe([new(0.15f, 4.15f), new(0.25f, 4.62f)], 6);
        return builder.Build("Lamp");
    }

    private static Texture PaintBaluster()
    {
        const int Side = 64;

        var texture = new Texture(Side, Side) { Repeats = true, Mipmapped = true };
        texture.Paint(SKRectI.Create(Side, Side), canvas =>
        {
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = 5,
            };
            // The upright sides lie on the texture's left and right borders, so half of each
            // stroke is cut off and the next repeat supplies the other half. The top edge, at -5,
            // falls wholly outside the image; the bottom one lands at 55, where the diagonals end.
            canvas.DrawRect(0, -5, Side, Side - 4, paint);
            canvas.DrawLine(0, 0, Side, Side - 9, paint);
            canvas.DrawLine(Side, 0, 0, Side - 9, paint);
        });
        return texture;
    }
}
