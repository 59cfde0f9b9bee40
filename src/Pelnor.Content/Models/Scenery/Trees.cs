/*
 * Makes each kind of tree as a pair of meshes, detailed and simple, once in static fields, and
 * shares them among the trees planted. Palm and Inland pass a pair to Plant, which adds a turn and
 * a size drawn from the serial, and a shadow. Distant hands out a bare simple mesh instead.
 * Serials pick the kind by remainder, so they must not be negative.
 */
namespace Pelnor.Content;

/// <summary>Palms, broad trees and cypresses. A serial number gives each its own size and turn.</summary>
public static class Trees
{
    /// <summary>
    /// Must stay above Kinds, whose initialiser reads it through Trunk.
    /// </summary>
    private static readonly Color Bark = Color.Hex(0x94744f);

    /// <summary>A palm near by and afar; the town plants the same ones.</summary>
    internal static readonly (Mesh Near, Mesh Far) Palms = (BuildPalm(fronds: 11, joints: 4), BuildPalm(7, 2));

    /// <summary>
    /// The last kind, the pink one, has a place of its own: Distant leaves it out by taking the
    /// remainder by one less. A new kind added at the end would take over that exemption.
    /// </summary>
    private static readonly (Mesh Near, Mesh Far)[] Kinds =
    [
        Broad(Color.Hex(0x4c9848)),
        Cypress(Color.Hex(0x387850)),
        Broad(Color.Hex(0x74b048)),
        Broad(Color.Hex(0x3c8850)),
        Cypress(Color.Hex(0x448450)),
        Broad(Color.Hex(0x5ca444)),
        Broad(Color.Hex(0xec98b4)),
    ];

    public static SceneObject Palm(int serial) => Plant("Palm", Palms, Props.Thin, serial);

    public static SceneObject Inland(int serial) => Plant("Tree", Kinds[serial % Kinds.Length], Props.Plain, serial);

    /// <summary>The few triangles of a tree on a far hillside.</summary>
    public static Mesh Distant(int serial) => Kinds[serial % (Kinds.Length - 1)].Far;

    private static SceneObject Plant(string name, (Mesh Near, Mesh Far) meshes, Material material, int serial)
    {
        // The same serial gives the same tree each time, as long as the turn is drawn before the
        // size.
        var random = new RandomSource(serial * 7919);
        var renderer = new MeshRenderer(meshes.Near, material)
        {
            IsStatic = true,
            DetailLevels = [new(Props.DetailDistance, meshes.Far)],
        };
        // The turn and size sit on an inner object, so that a caller can set the pose or scale of
        // the outer one without losing them. The shadow is outside it and keeps one size for all
        // growths.
        var growth = new SceneObject("Growth", renderer)
        {
            LocalEuler = Vector3.Up * random.Range(0, 360),
            LocalScale = new Vector3(random.Range(0.85f, 1.25f)),
        };
        return new SceneObject(name, growth, Props.Shadow(4.5f, 4.5f));
    }

    /// <summary>A broad tree with leaves of this colour, near by and afar.</summary>
    internal static (Mesh Near, Mesh Far) Broad(Color leaves)
    {
        var near = Trunk(sides: 5).Paint(leaves);
        near.Ellipsoid(new(0, 5.2f, 0), new(2.7f, 2.3f, 2.7f), sides: 7);
        near.Paint(leaves.Shade(1.1f)).Ellipsoid(new(1.7f, 4, 0.6f), new(1.9f, 1.5f, 1.9f), sides: 5);
        near.Paint(leaves.Shade(0.92f)).Ellipsoid(new(-1.5f, 3.9f, -0.8f), new(2, 1.5f, 2), sides: 5);

        // One lathed shape stands in for the three ellipsoids. It tops out at 7.4 against their
        // 7.5, so the tree hardly changes height when the meshes are swapped.
        var far = Trunk(sides: 3).Paint(leaves);
        far.Lathe([new(0, 2.2f), new(3.2f, 3.8f), new(2.2f, 6.4f), new(0, 7.4f)], 5);
        return (Shaded(near), Shaded(far));
    }

    /// <summary>A cypress with leaves of this colour, near by and afar.</summary>
    internal static (Mesh Near, Mesh Far) Cypress(Color leaves)
    {
        var near = Trunk(sides: 4).Paint(leaves);
        near.Lathe([new(0, 0.7f), new(1.1f, 1.4f), new(1.35f, 3.4f), new(0.9f, 6.6f), new(0, 9.6f)], 6);

        // Has no trunk: the leaves start at the ground. The tip is at 9.6, as in the near mesh.
        var far = new MeshBuilder().Paint(leaves);
        far.Lathe([new(0.5f, 0), new(1.45f, 3), new(0, 9.6f)], 5);
        return (Shaded(near), Shaded(far));
    }

    /// <summary>
    /// Starts half a metre below the ground, which hides the foot on uneven land.
    /// </summary>
    private static MeshBuilder Trunk(int sides)
    {
        var builder = new MeshBuilder().Paint(Bark);
        builder.Lathe([new(0.38f, -0.5f), new(0.22f, 3.4f)], sides);
        return builder;
    }

    private static Mesh Shaded(MeshBuilder tree)
    {
        tree.DarkenBelow(2, 6, 0.16f);
        return tree.Build("Tree");
    }

    /// <summary>
    /// The joints set how finely both trunk and fronds are divided: 4 gives steps of 0, 0.25, 0.5,
    /// 0.75 and 1. The trunk leans by the square of the step, so halfway up it is only 0.3 m off
    /// and at the top 1.2 m.
    /// </summary>
    private static Mesh BuildPalm(int fronds, int joints)
    {
        var steps = Enumerable.Range(0, joints + 1).Select(joint => (float)joint / joints).ToArray();
        var trunk = Array.ConvertAll(steps, t => new Vector3(1.2f * t * t, 8.4f * t - 0.3f, 0));
        var builder = new MeshBuilder { CreaseAngle = 80 };
        builder.Paint(Color.Hex(0xb09068)).Sweep(Outlines.Circle(0.3f, joints + 1), trunk, t => 1 - 0.45f * t);
        for (int frond = 0; frond < fronds; frond++)
        {
            builder.Paint(Color.Hex(frond % 2 == 0 ? 0x4c9c48u : 0x78b84cu));
            // Spreads the fronds evenly round the top of the trunk and pitches them by -26, -4 and
            // 18 degrees in turn.
            using (builder.At(trunk[^1], new Vector3(frond % 3 * 22 - 26, frond * 360f / fronds, 0)))
                builder.Sheet(Array.ConvertAll(steps, FrondRib));
        }

        return builder.Build("Palm");
    }

    /// <summary>
    /// One row across a frond: left edge, spine, right edge. The spine rises to 0.35 halfway along
    /// and drops to -0.9 at the tip, while the edges hang below it.
    /// </summary>
    private static Vector3[] FrondRib(float along)
    {
        // The sine of a rounded pi is not exactly zero, so the tip is set to zero by hand to close
        // in a point.
        float halfWidth = along == 1 ? 0 : 0.62f * MathF.Sin(MathF.PI * along);
        var spine = new Vector3(0, along * (2.3f - 3.2f * along), 3.8f * along);
        return [spine + new Vector3(-1, -0.6f, 0) * halfWidth, spine, spine + new Vector3(1, -0.6f, 0) * halfWidth];
    }
}
