/*
 * Spawns a walker with a lock-on, a follow camera and three enemies, toggles the lock, kills the
 * target and toggles again. The lock-on drives the camera through CharacterCamera, so the camera's
 * LockTarget is expected to follow both the lock and its release.
 */
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

public sealed class LockOnTests : WorldTest
{
    [Fact]
    public void Locks_the_nearest_enemy_ahead_aims_the_camera_and_lets_go_when_it_dies()
    {
        Floor();
        var lens = CameraFacing(0);
        var camera = lens.Object.Add(new ThirdPersonCamera());
        var motor = Walker(Vector3.Zero);
        var lockOn = motor.Object.Add(new Kits.LockOn { CharacterCamera = camera, Range = 15 });
        camera.MainTarget = motor.Transform;
        // This enemy is 3 m away and the next about 5.1 m, so a choice by distance alone would
        // take the wrong one; the third, at 30 m, lies beyond the Range of 15.
        var behind = Enemy(new Vector3(0, 0, -3));
        var ahead = Enemy(new Vector3(1, 0, 5));
        Enemy(new Vector3(0, 0, 30));
        var released = new List<Transform?>();
        lockOn.Released.Add(released.Add);
        RunFrames(2);

        lockOn.Toggle();
        Assert.True(lockOn.isLocking);
        Assert.Equal(ahead.Transform, lockOn.CurrentTarget);
        Assert.Equal(ahead.Transform, camera.LockTarget);

        ahead.Require<CharacterHealth>().TakeDamage(new Damage(1000));
        RunFrames();
        Assert.False(lockOn.isLocking);
        Assert.Null(camera.LockTarget);
        Assert.Equal([ahead.Transform], released);

        // With the one ahead dead, an enemy behind is accepted: facing sets the preference and
        // does not rule it out.
        lockOn.Toggle();
        Assert.Equal(behind.Transform, lockOn.CurrentTarget);
    }

    private static SceneObject Enemy(Vector3 at)
    {
        var enemy = new SceneObject("Enemy", new RigidBody { IsKinematic = true }, new CharacterHealth())
        {
            Tag = "Enemy",
            LocalPosition = at,
        };
        enemy.Add(new SceneObject("Body", new CapsuleCollider { IsTrigger = true }) { LocalPosition = Vector3.Up });
        return enemy.Spawn();
    }
}
