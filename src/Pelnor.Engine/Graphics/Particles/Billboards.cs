/*
 * Rebuilds a particle system's own mesh as world-space quads facing one view, then queues it on
 * that view's draw list. Collect turns systems away by material, distance and layer before Add
 * writes a quad for each particle still visible. Each call clears the mesh, so it holds only the
 * latest view's quads.
 */
namespace Pelnor.Engine;

/// <summary>Turns particles into squares that face a view.</summary>
internal static class Billboards
{
    /// <summary>Metres beyond which an effect is too small to matter.</summary>
    private const float DrawDistance = 150;

    public static void Collect(ParticleSystem system, DrawList list)
    {
        ref readonly var view = ref list.View;
        float distance = view.DistanceTo(new Bounds(system.Transform.Position, system.Transform.Position));
        if (system.Material == null || distance > DrawDistance || !view.Shows(system.Object.Layer, distance))
            return;

        var mesh = system.Billboards;
        var toWorld = system.InWorldSpace ? Matrix4x4.Identity : system.Transform.WorldMatrix;
        mesh.Clear();
        foreach (ref readonly var particle in system.Particles)
        {
            // A particle ended by setting its life to 0 stays listed until the system next moves.
            if (particle.RemainingLife > 0)
                Add(mesh, system, particle, toWorld, view);
        }

        // Must follow the loop, which gives the mesh its bounds.
        if (view.Frustum.Touches(mesh.Bounds))
            list.Add(new DrawItem(mesh, 0, system.Material, Matrix4x4.Identity), mesh.Bounds, system.SortLead);
    }

    private static void Add(Mesh mesh, ParticleSystem system, in Particle particle, in Matrix4x4 toWorld, in View view)
    {
        var centre = Vector3.Transform(particle.Position, toWorld);
        float size = system.SizeOf(particle);

        // Smoke that drifts into the lens would hide the game and cost a whole screen of pixels.
        var color = system.ColorOf(particle);
        // At 3 m from the view, a particle of size 2 keeps half its alpha.
        color = color with { A = color.A * Maths.InverseLerp(size, 2 * size, Vector3.Distance(centre, view.Position)) };
        if (color.A <= 0)
            return;

        var streak =
            Quaternion.Conjugate(view.Rotation) * Vector3.TransformNormal(particle.Velocity, toWorld) * system.Streak;
        var (sin, cos) = MathF.SinCos(particle.Rotation * Maths.DegToRad);
        // With no streak across the screen, Rotation decides: 90 degrees gives (1, 0), pointing
        // right.
        var upwards = streak.XY.Normalized == Vector2.Zero ? new Vector2(sin, cos) : streak.XY.Normalized;
        // Half extents: size 1 with a sideways streak of 3 gives a quad 4 long and 1 wide.
        var up = view.Rotation * (new Vector3(upwards * size, 0) + streak) / 2;
        var right = view.Rotation * new Vector3(upwards.Y, -upwards.X, 0) * size / 2;

        int first = mesh.AddVertex(new Vertex(centre - right - up, Vector3.Up, new(0, 1), color));
        mesh.AddVertex(new Vertex(centre - right + up, Vector3.Up, new(0, 0), color));
        mesh.AddVertex(new Vertex(centre + right + up, Vector3.Up, new(1, 0), color));
        mesh.AddVertex(new Vertex(centre + right - up, Vector3.Up, new(1, 1), color));
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);
    }
}
