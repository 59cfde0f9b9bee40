/// <summary>
/// A gate of a city level that counts one pass of the player's car. Only the next gate of a level is switched on, so
/// they are passed in order; a passed gate plays its pass and then switches itself off.
/// </summary>
public sealed class CheckPoint : Component
{
    /// <summary>The state that the pass plays; its end calls <see cref="DeactivateCheckPoint"/>.</summary>
    public const string PassState = "CheckPoint";

    public Animator? animator;

    /// <summary>Not passed yet.</summary>
    public bool canTrigger = true;

    public LevelCityController? controller;

    /// <summary>For the pass's animation to call at its end.</summary>
    public void DeactivateCheckPoint() => Object.Active = false;

    protected override void OnStart() => controller ??= LevelCityController.Ins.OrNull();

    protected override void OnTriggerEnter(Collider other)
    {
        // A level lost to the clock holds its gates as they are until it is revived or given up.
        if (!canTrigger || other.Object.Tag != Tags.CarPlayer || controller is not { } level || level.isFail)
            return;

        canTrigger = false;
        level.currentCheckpoint++;
        level.UpdateLevel();
        animator?.Play(PassState);
        AudioController.Instance.OrNull()?.TriggerCheckPoint();
    }
}
