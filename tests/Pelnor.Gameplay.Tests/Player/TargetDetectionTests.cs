/*
 * Checks how DirectionalDetection chooses, keeps and drops the melee target, and when MeleeLockOn
 * takes over from its scan. The constructor puts both on one player at the origin and gives them
 * the same enemy tag, so they look for the same objects. Tests place enemies at known distances
 * along z, run frames so that the detection can update, and then move the enemy or toggle the
 * lock. Since the player stays at the origin, an enemy's z is its distance.
 */
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

/// <summary>How the player's melee finds its target: by its own scan, or from the lock-on while it holds one.</summary>
public sealed class TargetDetectionTests : WorldTest
{
    private readonly SceneObject player;
    private readonly DirectionalDetection detection;
    private readonly MeleeLockOn lockOn;

    public TargetDetectionTests()
    {
        Floor();
        var camera = CameraFacing(0).Object.Add(new ThirdPersonCamera());
        lockOn = new MeleeLockOn { CharacterCamera = camera, TargetTags = { Tags.Enemy } };
        detection = new DirectionalDetection { EnemyTags = [Tags.Enemy], meleeLockOn = lockOn };
        player = new SceneObject("Player", lockOn, detection) { Tag = Tags.HumanPlayer }.Spawn();
        detection.Player = player;
        camera.MainTarget = player.Transform;
    }

    /// <summary>
    /// The limit itself is outside: 4.99 m keeps the target, 5 m drops it and also takes it off the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5, false)]
    public void A_target_that_walks_off_to_five_metres_is_dropped(float distance, bool kept)
    {
        var enemy = Enemy(new Vector3(0, 0, 1));
        RunFrames(2);
        Assert.Equal(enemy, detection.currentTarget);

        enemy.Transform.Position = new Vector3(0, 0, distance);
        RunFrames();
        Assert.Equal(kept, detection.currentTarget == enemy);
        Assert.Equal(kept, detection.targetList.Contains(enemy));
    }

    [Fact]
    public void Of_two_in_reach_one_is_taken_and_both_are_listed_and_an_empty_scan_keeps_the_target()
    {
        var first = Enemy(new Vector3(0.5f, 0, 1));
        var second = Enemy(new Vector3(-0.5f, 0, 1));
        RunFrames(2);
        Assert.Contains(detection.currentTarget, new[] { first, second });
        Assert.Equal(2, detection.targetList.Count);

        var taken = detection.currentTarget!;
        // At 3 m both enemies are beyond the scan's reach but within the 5 m at which a target is
        // lost, so the target already taken must stay. Which of the two it is does not matter.
        first.Transform.Position = second.Transform.Position = new Vector3(0, 0, 3);
        RunFrames();
        Assert.Equal(taken, detection.currentTarget);
    }

    [Fact]
    public void A_wall_between_the_chest_and_the_target_blocks_it()
    {
        Enemy(new Vector3(0, 0, 1.4f));
        detection.ObstacleLayerMask = LayerMask.Of(Layers.Default);
        RunFrames(2);
        Assert.False(detection.TargetBlocked);

        // The wall stands halfway to the enemy and spans heights 0 to 2, so it crosses a line
        // drawn at chest height.
        Box(new Vector3(0, 1, 0.7f), new Vector3(2, 2, 0.1f));
        RunFrames();
        Assert.True(detection.TargetBlocked);
    }

    [Fact]
    public void While_locked_the_target_is_the_lock_ons_and_holds_to_the_lock_ons_range()
    {
        detection.UseLockOn = true;
        // Ten metres is too far for the scan, so a target found here can come only from the
        // lock-on.
        var enemy = Enemy(new Vector3(0, 0, 10));
        RunFrames(2);
        Assert.Null(detection.currentTarget);

        lockOn.Toggle();
        RunFrames();
        // The flag is false while the lock supplies the target and true while the scan does. The
        // distance at which a target is lost changes along with it.
        Assert.False(detection.UsingLockOnDirectional);
        Assert.Equal(lockOn.Range, detection.LostTargetDistance);
        Assert.Equal(enemy, detection.currentTarget);

        enemy.Transform.Position = new Vector3(0, 0, lockOn.Range - 0.1f);
        RunFrames();
        Assert.Equal(enemy, detection.currentTarget);

        // Reaching the range exactly ends the lock, and the scan returns with its own 5 m limit.
        enemy.Transform.Position = new Vector3(0, 0, lockOn.Range);
        RunFrames();
        Assert.Null(detection.currentTarget);
        Assert.False(lockOn.isLocking);
        Assert.True(detection.UsingLockOnDirectional);
        Assert.Equal(5, detection.LostTargetDistance);
    }

    [Fact]
    public void A_lock_without_the_lock_on_detection_leaves_the_scan_in_charge()
    {
        var enemy = Enemy(new Vector3(0, 0, 10));
        RunFrames(2);

        lockOn.Toggle();
        RunFrames();
        // UseLockOn was left unset, so the lock holds its own target at 10 m while the detection
        // goes on scanning and finds nothing.
        Assert.True(lockOn.isLocking);
        Assert.True(detection.UsingLockOnDirectional);
        Assert.Null(detection.currentTarget);
        Assert.Equal(enemy.Transform, lockOn.CurrentTarget);
    }

    /// <summary>
    /// The body is kinematic and its capsule a trigger, so an enemy stays where a test puts it and
    /// pushes nobody. The capsule is raised by 1 to cover the body rather than the feet.
    /// </summary>
    private static SceneObject Enemy(Vector3 at)
    {
        var enemy = new SceneObject("Enemy", new RigidBody { IsKinematic = true }, new CharacterHealth())
        {
            Tag = Tags.Enemy,
            LocalPosition = at,
        };
        enemy.Add(new SceneObject("Body", new CapsuleCollider { IsTrigger = true }) { LocalPosition = Vector3.Up });
        return enemy.Spawn();
    }
}
