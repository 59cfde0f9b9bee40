namespace Pelnor.Content;

/// <summary>
/// A level laid out as a start and a line of checkpoints along the streets, in world coordinates. Yaws are in
/// degrees from north (+z): 0 north, 90 east, 180 south, 270 west.
/// </summary>
public static class CheckpointCourse
{
    /// <summary>Metres across a checkpoint for a street, the avenue and the beach road, kerb to kerb and a little.</summary>
    public const float Street = 11.5f, Avenue = 19.5f, Beach = 12.5f;

    public const float North = 0, East = 90, South = 180, West = 270;

    /// <summary>A checkpoint standing across the road at a point, facing the way that it is to be passed.</summary>
    public readonly record struct Gate(float X, float Z, float Yaw, float Width = Street);

    public static Template Build(string name, LEVEL_MODE mode, Gate start, params Gate[] gates) => new(name, () =>
    {
        var startPoint = new SceneObject("Start point");
        startPoint.Transform.SetPose(new Vector3(start.X, 0, start.Z), Quaternion.Euler(0, start.Yaw, 0));
        var level = new LevelCity { startPoint = startPoint.Transform };
        var root = new SceneObject(name, level, startPoint);
        foreach (var (index, gate) in gates.Index())
        {
            var checkpoint = CheckPointGate.Build(mode, gate.Width);
            checkpoint.Name = $"Checkpoint {index + 1}";
            checkpoint.Transform.SetPose(new Vector3(gate.X, 0, gate.Z), Quaternion.Euler(0, gate.Yaw, 0));
            root.Add(checkpoint);
            level.checkpoints.Add(checkpoint.Require<CheckPoint>());
        }

        return root;
    });
}
