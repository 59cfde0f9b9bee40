/// <summary>
/// Owns a scene's skid marks, one mesh for each kind of ground, and sends each mark to the right one.
/// </summary>
public sealed class PN_SkidMarksManager : Component
{
    /// <summary>In the order of the ground table.</summary>
    public PN_SkidMarks[] skidmarks = [];

    /// <summary>The index that each mesh returned last.</summary>
    public int[] skidmarksIndexes = [];

    /// <summary>Shared by every wheel of every car.</summary>
    private int _lastGroundIndex;

    /// <summary>
    /// The scene's manager, for the wheels of each car that comes along: searching a whole town for it costs more
    /// than the rest of a car's arrival.
    /// </summary>
    public static PN_SkidMarksManager? Current { get; private set; }

    /// <summary>A request for another ground than the last lays nothing, and breaks the trail.</summary>
    /// <inheritdoc cref="PN_SkidMarks.AddSkidMark"/>
    public int AddSkidMark(
        Vector3 pos, Vector3 normal, float intensity, int lastIndex, int groundIndex, float? width = null)
    {
        if (groundIndex != _lastGroundIndex)
        {
            _lastGroundIndex = groundIndex;
            return PN_SkidMarks.NoSection;
        }

        var marks = skidmarks[groundIndex];
        marks.markWidth = width ?? marks.markWidth;
        return skidmarksIndexes[groundIndex] = marks.AddSkidMark(pos, normal, intensity, lastIndex);
    }

    protected override void OnCreated() => Current ??= this;

    protected override void OnDestroyed()
    {
        if (Current == this)
            Current = null;
    }

    protected override void OnStart()
    {
        skidmarks = Array.ConvertAll(PN_GroundMaterrial.Instance.frictions, CreateMesh);
        skidmarksIndexes = new int[skidmarks.Length];
    }

    private PN_SkidMarks CreateMesh(PN_GroundMaterrial.GroundMaterialFrictions ground)
    {
        var marks = ground.skidmark!.Instantiate(Vector3.Zero, Quaternion.Identity, Transform);
        marks.Name += $"_{ground.groundMaterial?.Name}";
        return marks.Require<PN_SkidMarks>();
    }
}
