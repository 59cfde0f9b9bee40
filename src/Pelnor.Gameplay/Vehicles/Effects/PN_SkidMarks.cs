/// <summary>
/// All the trails on one kind of ground, as one mesh made from a ring of sections. A section's index counts every
/// section ever added, so it tells whether its slot has been used again since.
/// </summary>
public sealed class PN_SkidMarks : Component
{
    /// <summary>In place of an index: the trail begins here, or has broken off.</summary>
    public const int NoSection = -1;

    public readonly Mesh mesh = new() { Name = "Skid Marks" };

    /// <summary>Sections in the ring.</summary>
    public int maxMarks = 1024;

    /// <summary>Of the next section, in metres.</summary>
    public float markWidth = 0.275f;

    /// <summary>Metres above the ground.</summary>
    public float groundOffset = 0.02f;

    /// <summary>The square of the shortest step between two sections.</summary>
    public float minDistance = 0.1f;

    /// <summary>Sections added so far.</summary>
    public int numMarks;

    private markSection[] skidmarks = [];
    private bool updated;

    /// <summary>Continues the trail that ends at <paramref name="lastIndex"/>, and returns its new end.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0)
            return NoSection;
        if (lastIndex > 0 && Vector3.DistanceSquared(pos, Section(lastIndex).pos) < minDistance)
            return lastIndex;

        ref var section = ref Section(numMarks);
        section = new markSection
        {
            pos = pos + normal * groundOffset,
            normal = normal,
            intensity = MathF.Min(intensity, 1),
            lastIndex = lastIndex,
        };
        if (lastIndex != NoSection)
            Join(ref Section(lastIndex), ref section);

        updated = true;
        return numMarks++;
    }

    protected override void OnCreated()
    {
        skidmarks = new markSection[maxMarks];
        Require<MeshRenderer>().Mesh = mesh;
    }

    // The sections are in world space.
    protected override void OnStart() => Transform.Position = Vector3.Zero;

    protected override void OnLateFrame()
    {
        if (!updated)
            return;

        updated = false;
        mesh.Clear();
        foreach (ref var section in skidmarks.AsSpan(0, Math.Min(numMarks, maxMarks)))
        {
            if (section.lastIndex != NoSection && section.lastIndex > numMarks - maxMarks)
                AddSegment(Section(section.lastIndex), section);
        }
    }

    private ref markSection Section(int index) => ref skidmarks[index % maxMarks];

    /// <summary>A trail's first section has no direction, and so no edges, until its second is known.</summary>
    private void Join(ref markSection previous, ref markSection next)
    {
        var toLeft = Vector3.Cross(next.pos - previous.pos, next.normal).Normalized * markWidth / 2;
        (next.posl, next.posr) = (next.pos + toLeft, next.pos - toLeft);
        if (previous.lastIndex == NoSection)
            (previous.posl, previous.posr) = (previous.pos + toLeft, previous.pos - toLeft);
    }

    private void AddSegment(in markSection from, in markSection to)
    {
        int first = AddEdge(from, along: 0);
        AddEdge(to, along: 1);
        mesh.AddTriangle(first, first + 2, first + 1);
        mesh.AddTriangle(first + 2, first + 3, first + 1);
    }

    /// <summary>Returns the index of the left vertex, which the right one follows.</summary>
    private int AddEdge(in markSection section, float along)
    {
        var color = new Color(0, 0, 0, section.intensity);
        int left = mesh.AddVertex(new Vertex(section.posl, section.normal, new Vector2(0, along), color));
        mesh.AddVertex(new Vertex(section.posr, section.normal, new Vector2(1, along), color));
        return left;
    }

    private struct markSection
    {
        public Vector3 pos, normal, posl, posr;
        public float intensity;
        public int lastIndex;
    }
}
