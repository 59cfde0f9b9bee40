/// <summary>
/// Keeps the first of its points at which a car would stand clear of everything else, for calling the own car to.
/// </summary>
public sealed class SpawnAround : Component
{
    private readonly List<Collider> found = [];

    /// <summary>Where a car may appear, best first.</summary>
    public List<Transform> spawnPoints = [];

    /// <summary>Metres around a point that must be clear.</summary>
    public float sphereRadius = 2;

    /// <summary>What may not stand there. The ground is not in it, or no point would ever be clear.</summary>
    public LayerMask layer;

    /// <summary>The first clear point, or none when all are blocked.</summary>
    public Transform? pointCanSpawn;

    /// <summary>Looks again at once, so that a call made before the first frame finds a point.</summary>
    public void Refresh()
    {
        pointCanSpawn = null;
        foreach (var point in spawnPoints)
        {
            if (point.Exists() && !Physics.OverlapSphere(point.Position, sphereRadius, found, layer))
            {
                pointCanSpawn = point;
                return;
            }
        }
    }

    protected override void OnCreated() => Refresh();

    protected override void OnFrame() => Refresh();
}
