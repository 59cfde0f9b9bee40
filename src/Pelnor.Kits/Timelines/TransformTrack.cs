namespace Pelnor.Kits;

/// <summary>
/// Moves the bound object through keyed poses in its parent's space, on a smooth curve that passes through each
/// key. Before the first key it stands at the first, after the last at the last. A body that the track moves is held
/// kinematic while it does, so that physics does not fight the keys.
/// </summary>
public sealed class TransformTrack : TimelineTrack
{
    /// <summary>In order of time.</summary>
    public List<PoseKey> Keys { get; init; } = [];

    /// <summary>Turns the object along its way instead of to the keys' yaw, as a walker or a car faces.</summary>
    public bool FacesTheWay { get; init; }

    /// <summary>When set, the float of this name on the object's animator gets its speed in metres a second.</summary>
    public string? SpeedParameter { get; init; }

    private readonly Dictionary<SceneObject, bool> heldBodies = [];

    public override void Evaluate(SceneObject? bound, float previous, float time)
    {
        if (!bound.Exists() || Keys.Count == 0)
            return;

        Hold(bound);
        var transform = bound.Transform;
        var position = PositionAt(time);
        var rotation = FacesTheWay ? WayAt(time) ?? transform.LocalRotation : RotationAt(time);
        if (SpeedParameter != null && previous >= 0 && time > previous
            && bound.GetInChildren<Animator>() is { } animator)
        {
            float metres = Vector3.Distance(transform.LocalPosition, position);
            animator.SetFloat(SpeedParameter, metres / (time - previous));
        }

        (transform.LocalPosition, transform.LocalRotation) = (position, rotation);
    }

    public override void Release(SceneObject? bound)
    {
        if (!bound.Exists())
            return;

        if (heldBodies.Remove(bound, out bool wasKinematic) && bound.Get<RigidBody>() is { } body)
            body.IsKinematic = wasKinematic;
        if (SpeedParameter != null)
            bound.GetInChildren<Animator>()?.SetFloat(SpeedParameter, 0);
    }

    /// <summary>The curve's point: Catmull-Rom through the keys, flat at both ends.</summary>
    public Vector3 PositionAt(float time)
    {
        var (i, t) = Segment(time);
        var p1 = Keys[i].Position;
        var p2 = Keys[Math.Min(i + 1, Keys.Count - 1)].Position;
        var p0 = i > 0 ? Keys[i - 1].Position : p1;
        var p3 = i + 2 < Keys.Count ? Keys[i + 2].Position : p2;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    private Quaternion RotationAt(float time)
    {
        var (i, t) = Segment(time);
        var (from, to) = (Keys[i], Keys[Math.Min(i + 1, Keys.Count - 1)]);
        t = Maths.SmoothStep(t);
        return Quaternion.Euler(
            Maths.LerpAngle(from.Pitch, to.Pitch, t), Maths.LerpAngle(from.Yaw, to.Yaw, t), 0);
    }

    /// <summary>The heading along the curve about this time; none where it stands still.</summary>
    private Quaternion? WayAt(float time)
    {
        const float Around = 0.05f;
        var way = PositionAt(time + Around) - PositionAt(time - Around);
        way.Y = 0;
        return way.LengthSquared() > 1e-6f ? Quaternion.LookRotation(way) : null;
    }

    /// <summary>The key that begins the segment at this time, and the share of the segment gone.</summary>
    private (int Index, float Share) Segment(float time)
    {
        if (time <= Keys[0].Time)
            return (0, 0);

        for (int i = 0; i < Keys.Count - 1; i++)
        {
            if (time < Keys[i + 1].Time)
                return (i, (time - Keys[i].Time) / MathF.Max(Keys[i + 1].Time - Keys[i].Time, 1e-5f));
        }

        return (Keys.Count - 1, 0);
    }

    private void Hold(SceneObject bound)
    {
        if (heldBodies.ContainsKey(bound) || bound.Get<RigidBody>() is not { } body)
            return;

        heldBodies[bound] = body.IsKinematic;
        body.IsKinematic = true;
    }
}
