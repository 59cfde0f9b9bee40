namespace Pelnor.Content;

/// <summary>
/// Plays what a character's body does on its animator: the pace over the ground, the feet leaving and finding it,
/// rolls, flinches from the side a blow came from, death and a new life.
/// </summary>
public sealed class FigureDriver : Component
{
    public required Animator Animator { get; init; }

    public CharacterMotor? Motor { get; init; }

    public CharacterHealth? Health { get; init; }

    /// <summary>The figure's size, by which the pace is divided so that the feet keep to the ground.</summary>
    public float Stature { get; init; } = 1;

    protected override void OnCreated()
    {
        Animator.SetBool(PeopleGraph.Grounded, true);
        if (Motor != null)
        {
            Motor.Jumped.Add(() => Animator.SetTrigger(PeopleGraph.Jump));
            Motor.Rolled.Add(() => Animator.SetTrigger(PeopleGraph.Roll));
        }

        if (Health != null)
        {
            Health.Damaged.Add(Flinch);
            Health.Died.Add(_ => Animator.SetBool(PeopleGraph.Dead, true));
            Health.Healed.Add(_ => Animator.SetBool(PeopleGraph.Dead, Health.IsDead));
        }
    }

    protected override void OnFrame()
    {
        if (Motor == null)
            return;

        Animator.SetFloat(Locomotion.Speed, Motor.GroundSpeed / Stature, 0.08f, Clock.DeltaTime);
        Animator.SetBool(PeopleGraph.Grounded, Motor.IsGrounded);
    }

    private void Flinch(Damage damage)
    {
        if (Health is { CurrentHealth: <= 0 })
            return;

        var from = damage.Sender?.Transform.Position ?? damage.Point;
        Animator.SetInteger(PeopleGraph.HitDirection, BlowDirection.Of(Transform, from));
        Animator.SetTrigger(PeopleGraph.TriggerReaction);
    }
}
