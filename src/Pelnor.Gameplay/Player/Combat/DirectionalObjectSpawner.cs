/// <summary>
/// Places copies of effects during a fight: at a spawn point on the character, at the lock-on target, at the point the
/// camera looks at, or turned towards one of these. Each copy is left to itself; nothing here keeps it.
/// </summary>
public sealed class DirectionalObjectSpawner : Component
{
    /// <summary>Metres of the far point along the camera's view, for a ray that hits nothing.</summary>
    private const float FarAhead = 100;

    /// <summary>Directions shorter than this have none.</summary>
    private const float ShortestDirection = 1e-5f;

    /// <summary>The player's lock-on, whose target the lock-on operations use.</summary>
    public MeleeLockOn? meleeLockOn;

    /// <summary>Local scale given to every copy.</summary>
    public Vector3 ObjectSize = Vector3.One;

    /// <summary>Spawn point, and parent where an operation says so.</summary>
    public Transform? SpawnTarget;

    /// <summary>Metres of the camera ray.</summary>
    public float RaycastDistance = 1000;

    public LayerMask CollisionLayerMask = LayerMask.All;

    /// <summary>Make the copy a child of the object that each operation names, keeping its world placement.</summary>
    public bool ParentToSpawnTarget;

    /// <summary><see cref="InstantiateTemplate"/> adds a random offset on each axis.</summary>
    public bool UseRandomPosition;

    public float MinPosition = -0.5f;
    public float MaxPosition = 0.5f;

    /// <summary>Copied at the camera ray's hit while debugging.</summary>
    public Template? DebugSphere;

    public bool UseDebug;

    public SceneObject? CamMain;
    public SceneObject? Player;

    /// <summary>The rotation of the last copy.</summary>
    public Quaternion CombinedRotation = Quaternion.Identity;

    private Transform? LockOnTarget => meleeLockOn.OrNull()?.CurrentTarget.OrNull();

    public void InstantiateTemplate(Template? template)
    {
        if (template == null || SpawnTarget is not { } spawn)
            return;

        var at = spawn.Position;
        if (UseRandomPosition)
        {
            at += new Vector3(
                Rng.Range(MinPosition, MaxPosition), Rng.Range(MinPosition, MaxPosition),
                Rng.Range(MinPosition, MaxPosition));
        }

        Place(template, at, Combined(template), spawn);
    }

    public void InstantiateTemplateCameraForward(Template? template)
    {
        if (template == null || SpawnTarget is not { } spawn || !CamMain.Exists())
            return;

        Place(template, spawn.Position, CamMain.Transform.Rotation, spawn);
    }

    public void InstantiateTemplateTowardsPlayer(Template? template)
    {
        if (template == null || SpawnTarget is not { } spawn || !Player.Exists())
            return;

        var player = Player.Transform;
        spawn.LookAt(player.Position + player.Up + player.Right + player.Forward);
        Place(template, spawn.Position, spawn.Rotation * TemplateRotation(template), spawn);
    }

    public void InstantiateTemplateLockOnTarget(Template? template)
    {
        if (LockOnTarget is not { } target)
        {
            InstantiateCameraRaycast(template);
            return;
        }

        if (template != null)
            Place(template, target.Position, Combined(template), target);
    }

    public void InstantiateCameraRaycast(Template? template)
    {
        if (template == null || CameraRay() is not { } point)
            return;

        Place(template, point, Combined(template), parent: null);
    }

    public void InstantiateTemplateLockOnTowards(Template? template)
    {
        if (LockOnTarget is not { } target)
        {
            InstantiateCameraRaycastTowards(template);
            return;
        }

        if (template == null || SpawnTarget is not { } spawn)
            return;

        Place(template, spawn.Position, Along(target.Position - spawn.Position), spawn);
    }

    public void InstantiateCameraRaycastTowards(Template? template)
    {
        if (template == null || SpawnTarget is not { } spawn || CameraRay() is not { } point)
            return;

        Place(template, spawn.Position, Along(point - CamMain!.Transform.Position), parent: null);
    }

    public void InstantiateTemplateLockOnMainEnemyRoot(Template? template)
    {
        if (LockOnTarget is not { } target)
        {
            InstantiateCameraRaycast(template);
            return;
        }

        if (template == null)
            return;

        var root = target.Object.GetInParents<AIController>()?.Transform ?? target;
        Place(template, root.Position, Combined(template), target);
    }

    /// <summary>A turn that looks along a direction; none for a direction too short to have one.</summary>
    public static Quaternion Along(Vector3 way) =>
        way.Length() < ShortestDirection ? Quaternion.Identity : Quaternion.LookRotation(way.Normalized);

    protected override void OnStart()
    {
        CamMain = Scenes.Find<ThirdPersonCamera>()?.Object;
        Player = Scenes.FindTagged(Tags.HumanPlayer).FirstOrDefault();
    }

    /// <summary>Where the camera's view meets something, or a point far along it beside the player.</summary>
    private Vector3? CameraRay()
    {
        if (!CamMain.Exists())
            return null;

        var eye = CamMain.Transform;
        bool hit = Physics.Raycast(eye.Position, eye.Forward, out var found, RaycastDistance, CollisionLayerMask);
        if (UseDebug && DebugSphere != null)
        {
            var debugAt = hit ? found.Point : Vector3.Zero;
            DebugSphere.Instantiate(debugAt, TemplateRotation(DebugSphere));
        }

        if (hit)
            return found.Point;

        var player = Player.Exists() ? Player.Transform : Transform;
        return player.Position + player.Up + player.Right + eye.Forward * FarAhead;
    }

    private Quaternion Combined(Template template) => Transform.Rotation * TemplateRotation(template);

    private static Quaternion TemplateRotation(Template template) => template.Prototype.Transform.LocalRotation;

    private void Place(Template template, Vector3 at, Quaternion rotation, Transform? parent)
    {
        CombinedRotation = rotation;
        var copy = template.Instantiate(at, rotation);
        if (ParentToSpawnTarget && parent != null)
            copy.Transform.SetParent(parent);

        copy.Transform.LocalScale = ObjectSize;
    }
}
