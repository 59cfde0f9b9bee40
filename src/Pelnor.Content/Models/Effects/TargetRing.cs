namespace Pelnor.Content;

/// <summary>A thin red ring on the ground round the feet of the one whom the player's next blow will strike.</summary>
public static class TargetRing
{
    private const int Segments = 40;
    private const float Inner = 0.46f, Outer = 0.56f, Lift = 0.04f;

    private static readonly Lazy<Mesh> RingMesh = new(() =>
    {
        var builder = new MeshBuilder().Paint(Palette.Red, glow: 0.6f);
        for (int i = 0; i < Segments; i++)
        {
            var (a, b) = (Way(i), Way(i + 1));
            // Both faces, since which one is up depends on the way round.
            builder.Quad(a * Inner, a * Outer, b * Outer, b * Inner);
            builder.Quad(b * Inner, b * Outer, a * Outer, a * Inner);
        }

        return builder.Build("Target ring");

        static Vector3 Way(int step)
        {
            float angle = step * MathF.Tau / Segments;
            return new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        }
    });

    /// <summary>Hidden until shown, a little above the ground so that it never flickers into it.</summary>
    public static SceneObject Build() =>
        new SceneObject("Target ring", new MeshRenderer(RingMesh.Value, Props.Thin) { CastsShadows = false })
        {
            LocalPosition = Vector3.Up * Lift,
            Active = false,
        };
}
