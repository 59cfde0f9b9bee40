namespace Pelnor.Content;

/// <summary>The free-drive scene: the circuit, and a camera for the car that is put on it.</summary>
public static class RaceSceneContent
{
    private const float CameraDistance = 7.1f;
    private const float CameraHeight = 2.5f;

    /// <summary>Degrees by which the lens looks up from the car to the road ahead.</summary>
    private const float LensLift = 10;

    public static SceneDefinition Definition { get; } = new(LocalConfig.sceneName[LocalConfig.RaceScene], Build);

    private static IEnumerable<SceneObject> Build()
    {
        foreach (var part in Circuit.Build())
            yield return part;

        var (position, rotation) = Circuit.Start;
        var follow = new CameraFollow
        {
            distance = CameraDistance,
            height = CameraHeight,
            rotationDamping = 4,
            heightDamping = 4,
        };
        var lens = new SceneObject(
            "Lens",
            new Camera { FieldOfView = 58 },
            new WallClearance { Subject = () => follow.target, Walls = LayerMask.Of(Layers.Default, Layers.Road) })
        {
            LocalEuler = new(-LensLift, 0, 0),
        };
        var rig = new SceneObject("Camera", follow, lens);
        rig.Transform.SetPose(position + rotation * new Vector3(0, CameraHeight, -CameraDistance), rotation);
        yield return rig;

        var level = new SceneObject("Level");
        level.Transform.SetPose(position, rotation);
        level.Add(new LevelController { startPoint = level.Transform, cam = follow });
        yield return level;
    }
}
