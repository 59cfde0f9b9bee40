using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// Fights three street fighters in the city with the keys alone: a straight punch ahead, a hook to the left, a kick to
/// the right and a jab with the stick at rest each land; a dodge and a roll play; the lock-on holds a fighter as the
/// player backs away and lets go again. Each move is photographed as a strip of frames.
/// </summary>
public sealed class MeleeScenario()
    : CityScenario("melee", "Fights three street fighters with the keys: blows each way, a dodge, a roll and a lock-on")
{
    /// <summary>Frames of each strip, and the seconds between them.</summary>
    private const int StripFrames = 5;

    private const float StripStep = 0.08f;

    /// <summary>Metres from a fighter at which a blow is thrown.</summary>
    private const float Striking = 1.8f;

    /// <summary>Seconds at most of running from the locked fighter.</summary>
    private const float RunningAway = 8;

    private static Animator Animator => Player.Require<Animator>();

    private static string? Playing => Animator.State?.Name;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(1);
        var fighters = PlaceFighters();
        game.Wait(0.5f);
        game.Shot("fighters");
        var walker = new Walker(game);

        Blow(game, walker, fighters, 0, Key.W, PlayerGraph.FrontPunch, "front-punch");
        Blow(game, walker, fighters, 0, Key.A, PlayerGraph.LeftHook, "left-hook");
        Blow(game, walker, fighters, 1, Key.D, PlayerGraph.RightKick, "right-kick");
        Blow(game, walker, fighters, 1, null, PlayerGraph.Jab, "jab");

        Dodge(game);
        Roll(game);
        LockOn(game, walker, fighters[2]);
    }

    /// <summary>
    /// The set-up step: three fighters stand a few metres ahead of the player, where a quest will later place them.
    /// </summary>
    private static List<SceneObject> PlaceFighters()
    {
        var ahead = Player.Forward with { Y = 0 };
        var side = Vector3.Cross(Vector3.Up, ahead.Normalized);
        Vector3[] places = [ahead * 4, ahead * 5 + side * 3, ahead * 6 - side * 3];
        return
        [
            .. places.Select((offset, index) =>
            {
                var template = EnemyTemplates.Fighter($"Fighter {index + 1}", Townsfolk.All[2 + 3 * index], PeopleGraph.Plain);
                MeleeGround.TryNearest(Player.Position + offset, out var at);
                return template.Instantiate(at, Quaternion.LookRotation(-ahead));
            }),
        ];
    }

    /// <summary>
    /// Walks up to a fighter and throws the blow that the stick's direction picks, at whichever fighter the melee has
    /// chosen.
    /// </summary>
    private static void Blow(
        GameDriver game, Walker walker, List<SceneObject> fighters, int towards, Key? direction, string state, string name)
    {
        var fighter = fighters[towards];
        walker.To(() => fighter.Transform.Position, within: Striking);
        game.Wait(0.3f);
        float before = Health(fighters);
        if (direction is { } key)
            game.Press(key);

        game.Frame();
        game.Tap(Key.J);
        game.Until(() => Playing == state, timeout: 0.5f, $"the {name} to start");
        if (direction is { } held)
            game.Release(held);

        Strip(game, name);
        game.Until(() => Health(fighters) < before, timeout: 1, $"the {name} to land");
        game.Until(() => Playing == Locomotion.State, timeout: 2, $"the {name} to end");
    }

    private static void Dodge(GameDriver game)
    {
        game.Press(Key.W);
        game.Wait(0.15f);
        game.Tap(Key.Q);
        game.Until(() => Playing == DirectionalCombat.FreeDodge, timeout: 0.5f, "the dodge");
        game.Release(Key.W);
        Strip(game, "dodge");
        game.Wait(0.6f);
    }

    /// <summary>The roll has a key of its own, which rolls once a press.</summary>
    private static void Roll(GameDriver game)
    {
        int rolls = 0;
        var motor = Player.Require<CharacterMotor>();
        motor.Rolled.Add(() => rolls++);
        game.Press(Key.W);
        game.Wait(0.15f);
        game.Tap(Key.Z);
        game.Until(() => motor.IsRolling, timeout: 0.5f, "the roll");
        game.Release(Key.W);
        Strip(game, "roll");
        game.Wait(0.8f);
        game.Expect(rolls == 1, $"one roll for one press, not {rolls}");
    }

    /// <summary>The lock-on holds its fighter as the target well past the scan's reach, and lets go on a second press.</summary>
    private static void LockOn(GameDriver game, Walker walker, SceneObject fighter)
    {
        var lockOn = Player.Require<MeleeLockOn>();
        var detection = Player.Require<DirectionalDetection>();
        walker.To(() => fighter.Transform.Position, within: 4);
        game.Tap(Key.T);
        game.Until(() => lockOn.isLocking, timeout: 0.5f, "the lock-on");
        game.Frame();
        var target = lockOn.CurrentTarget!.Object;
        game.Expect(!detection.UsingLockOnDirectional && detection.currentTarget == target, "the melee on the locked target");
        game.Shot("lock-on");

        // Far enough that the scan alone would have let go, and well inside the lock-on's range. The fighters may give
        // chase, but a runner draws away from them.
        float wanted = detection.OriginalLostTargetDistance + 3, away = 0;
        bool held = true;
        game.Press(Key.S);
        for (float end = Clock.RealTime + RunningAway; Clock.RealTime < end && away < wanted; game.Frame())
        {
            away = Vector3.Distance(Player.Position, target.Transform.Position);
            held &= detection.currentTarget == target;
        }

        game.Release(Key.S);
        game.Expect(away >= wanted, $"the player beyond the scan's reach ({away:0.0} m)");
        game.Expect(held, "the locked fighter the melee target all the while");
        game.Shot("lock-on-away");

        game.Tap(Key.T);
        game.Until(() => !lockOn.isLocking && detection.UsingLockOnDirectional, timeout: 0.5f, "the lock-on let go");
    }

    private static float Health(List<SceneObject> fighters) =>
        fighters.Sum(fighter => fighter.Require<CharacterHealth>().CurrentHealth);

    private static void Strip(GameDriver game, string name)
    {
        for (int frame = 0; frame < StripFrames; frame++)
        {
            game.Shot($"{name}-{frame}");
            game.Wait(StripStep);
        }
    }
}
