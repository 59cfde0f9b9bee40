using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>A flat square of road for the city's player: the ground, the car bridge and the camera rig.</summary>
internal static class BareSquare
{
    /// <summary>Lays it out: the car camera, switched off, moves the rig, and the character camera its lens.</summary>
    public static (CameraFollow Follow, ThirdPersonCamera Character) Lay()
    {
        new SceneObject("Ground", new BoxCollider { Size = new(400, 2, 400), Center = -Vector3.Up }) { Layer = Layers.Road }
            .Spawn();
        CarBridge.Build().Spawn();
        var follow = new CameraFollow { Enabled = false };
        var character = new ThirdPersonCamera();
        new SceneObject("Rig", follow, new SceneObject("Lens", new Camera(), character)).Spawn();
        return (follow, character);
    }
}
