using System.Collections.Concurrent;

namespace Pelnor.Content;

/// <summary>
/// A checkpoint as the car meets it: an arch of light across the road in the challenge's colour, with a shimmering
/// curtain to drive through. Passed, it leaps up, turns and is gone.
/// </summary>
public static class CheckPointGate
{
    /// <summary>Metres: the arch's height, its posts' radius, and the trigger's depth along the road.</summary>
    private const float ArchHeight = 5.5f, PostRadius = 0.28f, TriggerDepth = 3;

    /// <summary>Seconds of the pass, and metres that the arch rises in it.</summary>
    private const float PassSeconds = 0.6f, PassRise = 4;

    private const string PassedEvent = "Passed";

    private static readonly ConcurrentDictionary<Color, (Material Frame, Material Curtain)> Materials = new();
    private static readonly ConcurrentDictionary<(float Width, Color Light), Mesh> Frames = new();

    /// <summary>The pass: up and a half turn, then the checkpoint switches itself off.</summary>
    private static readonly Lazy<StateGraph> Graph = new(() => new StateGraph(
    [
        new AnimatorState("Standing", new ClipBuilder(1).Build()),
        new AnimatorState(
            CheckPoint.PassState,
            new ClipBuilder(PassSeconds)
                .Move(0, time => Vector3.Up * PassRise * time * time)
                .Turn(0, time => Quaternion.Euler(0, 180 * time, 0))
                .Event(1, PassedEvent)
                .Build()),
    ]));

    /// <summary>A checkpoint across a road this many metres wide, facing the way that the car is to pass it.</summary>
    public static SceneObject Build(LEVEL_MODE mode, float width)
    {
        var light = ChallengePoint.ColourOf(mode);
        var (frame, curtain) = MaterialsOf(light);
        var arch = new SceneObject(
            "Arch",
            new MeshRenderer(Frames.GetOrAdd((width, light), static key => FrameMesh(key.Width, key.Light)), frame),
            new SceneObject("Curtain", new MeshRenderer(CurtainMesh(width), curtain) { CastsShadows = false }));
        var animator = new Animator(Graph.Value, arch.Transform);
        var checkpoint = new CheckPoint { animator = animator };
        animator.EventRaised.Add(name =>
        {
            if (name == PassedEvent)
                checkpoint.DeactivateCheckPoint();
        });
        return new SceneObject(
            "Checkpoint",
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(width, ArchHeight, TriggerDepth),
                Center = Vector3.Up * (ArchHeight / 2),
            },
            checkpoint,
            animator,
            arch)
        {
            Layer = Layers.Triggers,
        };
    }

    private static (Material Frame, Material Curtain) MaterialsOf(Color light) => Materials.GetOrAdd(light, static light =>
        (new Material { Name = "Checkpoint arch", Color = Color.White },
            new Material
            {
                Name = "Checkpoint curtain",
                Surface = Surface.Transparent,
                Unlit = true,
                DoubleSided = true,
                Color = light,

                // Clear in the middle, so that the road ahead shows, and bright at the posts and under the bar.
                MainTexture = new Texture(32, 32).Fill(uv =>
                {
                    float edge = MathF.Pow(MathF.Abs(uv.X * 2 - 1), 6);
                    float top = MathF.Pow(1 - uv.Y, 8);
                    float sweep = 0.12f * (0.5f + 0.5f * MathF.Sin(uv.Y * 18));
                    return Color.White with { A = Maths.Clamp(0.1f + sweep + 0.6f * edge + 0.5f * top, 0, 0.85f) };
                }),
            }));

    /// <summary>Two posts and the bar between them, glowing in the light's colour, on dark feet.</summary>
    private static Mesh FrameMesh(float width, Color light)
    {
        float half = width / 2;
        var builder = new MeshBuilder { CreaseAngle = 60 };
        foreach (float x in (ReadOnlySpan<float>)[-half, half])
        {
            builder.Paint(Palette.Navy, gloss: 0.4f);
            builder.BevelledBox(new Vector3(x, 0.3f, 0), new Vector3(1, 0.6f, 1), 0.1f);
            builder.Paint(light, glow: 1);
            builder.Cylinder(new Vector3(x, 0.6f, 0), new Vector3(x, ArchHeight, 0), PostRadius);
            builder.Sphere(new Vector3(x, ArchHeight, 0), PostRadius * 1.6f);
        }

        builder.Paint(light, glow: 1);
        builder.Cylinder(new Vector3(-half, ArchHeight, 0), new Vector3(half, ArchHeight, 0), PostRadius * 0.8f);
        return builder.Build("Checkpoint arch");
    }

    private static Mesh CurtainMesh(float width)
    {
        float half = width / 2;
        var builder = new MeshBuilder();
        builder.Quad(new(-half, 0, 0), new(-half, ArchHeight, 0), new(half, ArchHeight, 0), new(half, 0, 0));
        return builder.Build("Checkpoint curtain");
    }
}
