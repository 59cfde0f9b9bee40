/// <summary>
/// Rides on one of the player's counter states: it holds the countered enemy for the length of the state, and at set
/// points of the animation steps the player in, turns it to the enemy and slows time for the blow. A counter moves
/// only while the last attack left moves allowed.
/// </summary>
public sealed class DirectionalCounterAttack : PlayerWindowState
{
    public override void OnEnter(Animator animator, StateInfo state)
    {
        if (!Begin(animator))
            return;

        PlayerCombat!.OnCounterStart.Invoke();
        PlayerCombat.isCountering = true;
    }

    public override void OnUpdate(Animator animator, StateInfo state)
    {
        if (CharacterAnimator == null || PlayerCombat is not { } combat)
            return;

        combat.isCountering = true;
        if (combat.CurrentTarget is not { } target || PlayerDetect is not { TargetBlocked: false })
            return;

        float t = WindowEdge.Progress(state);
        if (isOnTime.Reached(AnimationMoveStartTime, t))
        {
            target.Get<DirectionalEnemyCombat>()?.IsCountered = true;
            if (DoMove)
            {
                Report(UseDebug, "Couter Attack Triggered at: ", t);
                if (ContinuousMove)
                    DoContinuousMove = true;
                else
                    combat.MoveTorwardsTarget(StartAttackTarget);
            }
        }

        if (isStopTime.Reached(AnimationMoveStopTime, t) && DoMove)
        {
            Report(UseDebug, "Couter Attack Stopped at: ", t);
            DoContinuousMove = false;
            combat.StartRoutine(combat.StopMoveDelay());
        }

        TurnEdges(combat, t);
        SlowAndContinue(combat, t);
    }

    public override void OnExit(Animator animator, StateInfo state)
    {
        if (PlayerCombat is not { } combat || PlayerDetect == null)
            return;

        combat.CurrentTarget.OrNull()?.Get<DirectionalEnemyCombat>()?.IsCountered = false;
        End(combat);
        combat.OnCounterEnd.Invoke();
        combat.isCountering = false;
    }
}
