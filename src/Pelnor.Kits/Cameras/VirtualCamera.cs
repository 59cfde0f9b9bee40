namespace Pelnor.Kits;

/// <summary>
/// A place and a lens that the scene's camera takes on while this one is live: of the virtual cameras that run,
/// the one of the highest priority, and among equals the one switched on last. A <see cref="CameraBrain"/> on the
/// scene's camera does the taking.
/// </summary>
public class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Running = [];

    public CameraLens Lens { get; } = new();

    public int Priority { get; set; }

    /// <summary>When set, the camera turns to this, wherever it is moved, instead of keeping its own rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Metres above <see cref="LookAt"/>'s origin at which it aims: a person's eyes, a car's roof.</summary>
    public float LookAtHeight { get; set; }

    /// <summary>The rotation that the camera is seen through.</summary>
    public Quaternion Aim
    {
        get
        {
            if (!LookAt.Exists())
                return Transform.Rotation;

            var way = LookAt.Position + Vector3.Up * LookAtHeight - Transform.Position;
            return way.LengthSquared() > 1e-6f ? Quaternion.LookRotation(way) : Transform.Rotation;
        }
    }

    /// <summary>The virtual camera that the scene's camera shows now, if any.</summary>
    public static VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            for (int i = Running.Count - 1; i >= 0; i--)
            {
                var candidate = Running[i];
                if (!candidate.IsRunning)
                    Running.RemoveAt(i);
                else if (best == null || candidate.Priority > best.Priority)
                    best = candidate;
            }

            return best;
        }
    }

    protected override void OnEnabled()
    {
        Running.Remove(this);
        Running.Add(this);
    }

    protected override void OnDisabled() => Running.Remove(this);
}
