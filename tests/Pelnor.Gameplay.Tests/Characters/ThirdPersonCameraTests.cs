/*
 * Lets the follow camera run for a second so that it settles, then checks its place, its direction
 * and its field of view. The target is set as the camera is made, and states are changed by name.
 */
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

public sealed class ThirdPersonCameraTests : WorldTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keeps_behind_its_target_and_out_of_walls(bool walled)
    {
        var target = new SceneObject("Target").Spawn().Transform;
        // The wall spans z from -1.7 to -1.3, across the camera's way back from the target; -1.3
        // is the face on the target's side.
        if (walled)
            Box(new Vector3(0, 2, -1.5f), new Vector3(10, 6, 0.4f));

        var camera = new ThirdPersonCamera { MainTarget = target };
        new SceneObject("Camera", new Camera(), camera).Spawn();
        Run(1);

        var at = camera.Transform.Position;
        float distance = Vector3.Distance(at, target.Position + Vector3.Up * camera.CurrentState.Height);
        if (walled)
            Assert.True(at.Z > -1.3f, $"The camera is at {at}, in or behind the wall.");
        else
            Assert.Equal(camera.CurrentState.Distance, distance, 0.1f);

        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Forward) > 0.9f);
    }

    [Fact]
    public void Widens_and_narrows_its_view_with_its_state()
    {
        var target = new SceneObject("Target").Spawn().Transform;
        var lens = new Camera();
        var camera = new ThirdPersonCamera { MainTarget = target };
        new SceneObject("Camera", lens, camera).Spawn();
        // Listening starts after the first target is set, so the list holds later changes alone.
        var changes = new List<Transform?>();
        camera.MainTargetChanged.Add(changes.Add);

        camera.ChangeState(ThirdPersonCamera.AimingState);
        Run(1);
        // The aiming state has to stay second in States for this to compare the right one.
        Assert.Equal(camera.States[1].FieldOfView, lens.FieldOfView, 0.01f);

        // An unknown name leaves the current state as it was.
        camera.ChangeState("No such state");
        camera.MainTarget = null;
        Assert.Equal(ThirdPersonCamera.AimingState, camera.CurrentState.Name);
        Assert.Equal([null], changes);
    }
}
