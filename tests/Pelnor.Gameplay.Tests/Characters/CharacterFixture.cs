namespace Pelnor.Gameplay.Tests;

/// <summary>A bare walking character, a camera and a floor, built the way the player's template builds them.</summary>
internal static class CharacterFixture
{
    public static CharacterMotor Walker(Vector3 at)
    {
        var motor = new CharacterMotor();
        var walker = new SceneObject("Walker", new RigidBody { IsKinematic = true }, motor, new PlayerInput())
        {
            LocalPosition = at,
        };
        walker.Add(new SceneObject("Body", new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f })
        {
            LocalPosition = new Vector3(0, 0.9f, 0),
        });
        walker.Spawn();
        return motor;
    }

    /// <summary>The main camera, looking along a heading in degrees.</summary>
    public static Camera CameraFacing(float yaw)
    {
        var camera = new Camera();
        new SceneObject("Camera", camera) { LocalPosition = new(0, 3, -5), LocalEuler = new(10, yaw, 0) }.Spawn();
        return camera;
    }

    public static SceneObject Box(Vector3 centre, Vector3 size) =>
        new SceneObject("Box", new BoxCollider { Size = size }) { LocalPosition = centre }.Spawn();

    /// <summary>A slab whose top is at height 0.</summary>
    public static SceneObject Floor(float thickness = 1) => Box(new(0, -thickness / 2, 0), new(200, thickness, 200));
}
