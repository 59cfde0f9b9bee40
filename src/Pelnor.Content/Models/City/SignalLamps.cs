namespace Pelnor.Content;

/// <summary>
/// Shows what a junction's lights say, in one mesh for all its poles: a draw call a junction, whose colours change only
/// when a light does. A pole that is knocked out of place goes dark.
/// </summary>
public sealed class SignalLamps : Component
{
    private const int Corners = 4;

    private static readonly Color[] Lit = [Color.Hex(0x48f070), Color.Hex(0xffb020), Color.Hex(0xff3828)];
    private static readonly Color Dark = Color.Hex(0x2c3034);

    private readonly List<(Transform Pole, Vector3 Home, int Group)> poles = [];
    private SignalLight[] shown = [];
    private Mesh mesh = null!;

    public required Junction Junction { get; init; }

    /// <summary>Adds a pole's three lamps, whose faces the pole's head holds at these points, top to bottom.</summary>
    internal void AddPole(Transform pole, int group) => poles.Add((pole, pole.Position, group));

    /// <summary>Builds the lamps' mesh from where the poles' heads are, each lamp a small square facing the traffic.</summary>
    internal MeshRenderer BuildRenderer(Func<int, (Vector3 Head, Vector3 Facing)> heads)
    {
        var builder = new MeshBuilder();
        for (int p = 0; p < poles.Count; p++)
        {
            var (head, facing) = heads(p);
            // Seen from the front, this runs to the right.
            var right = Vector3.Cross(facing, Vector3.Up) * 0.13f;
            var up = Vector3.Up * 0.13f;
            for (int lamp = 0; lamp < 3; lamp++)
            {
                var centre = head + facing * 0.02f + Vector3.Up * (0.32f - lamp * 0.32f);
                builder.Paint(Dark).Quad(centre - right - up, centre - right + up, centre + right + up, centre + right - up);
            }
        }
        mesh = builder.Build("Signal lamps");
        shown = new SignalLight[poles.Count];
        Array.Fill(shown, (SignalLight)(-1));
        return new MeshRenderer(mesh, Props.Plain) { CastsShadows = false, DrawDistance = 150 };
    }

    protected override void OnFrame()
    {
        float now = Clock.GameTime;
        bool changed = false;
        var vertices = mesh.Vertices;
        for (int p = 0; p < poles.Count; p++)
        {
            var (pole, home, group) = poles[p];
            bool standing = pole.Exists() && Vector3.DistanceSquared(pole.Position, home) < 0.0004f;
            var light = standing ? Junction.LightFor(group, now) : (SignalLight)(-2);
            if (light == shown[p])
                continue;
            shown[p] = light;
            changed = true;
            for (int lamp = 0; lamp < 3; lamp++)
            {
                // The lamps run red, amber, green from the top.
                bool on = (int)light == 2 - lamp;
                for (int corner = 0; corner < Corners; corner++)
                {
                    ref var vertex = ref vertices[(p * 3 + lamp) * Corners + corner];
                    vertex.Color = on ? Lit[2 - lamp] : Dark;
                    vertex.Glow = on ? 1 : 0;
                    if (!standing)
                        vertex.Position = vertices[(p * 3) * Corners].Position;
                }
            }
        }
        if (changed)
            mesh.MarkChanged();
    }
}
