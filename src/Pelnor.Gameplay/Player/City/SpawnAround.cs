/// <summary>
/// Keeps the first of its points at which a car would stand clear of everything else, for calling the own car to.
/// </summary>
public sealed class SpawnAround : Component
{
    private readonly List<Collider> found = [];

    /// <summary>Where a car may appear, best first.</summary>
    public List<Transform> spawnPoints = [];

    /// <summary>Metres around the middle of the space above a point that must be clear.</summary>
    public float sphereRadius = 2.6f;

    /// <summary>What may not stand there; not the ground.</summary>
    public LayerMask layer;

    /// <summary>Metres between the ground and the bottom of the space tested, which clears kerbs.</summary>
    public float groundClearance = 0.2f;

    /// <summary>The first clear point, or none when all are blocked.</summary>
    public Transform? pointCanSpawn;

    /// <summary>Looks again at once, so that a call made before the first frame finds a point.</summary>
    public void Refresh()
    {
        pointCanSpawn = null;
        foreach (var point in spawnPoints)
        {
            if (!point.Exists())
                continue;

            var filter = new QueryFilter { Layers = layer, Ignore = Transform.Root };
            var middle = point.Position + Vector3.Up * (sphereRadius + groundClearance);
            if (!Physics.OverlapSphere(middle, sphereRadius, found, filter))
            {
                pointCanSpawn = point;
                return;
            }
        }
    }

    protected override void OnCreated() => Refresh();

    protected override void OnFrame() => Refresh();
}
