/// <summary>A gift box: touched in free play, it opens the gift popup and is gone. At any other time it waits.</summary>
public sealed class GiftTrigger : PN_Collection
{
    public readonly string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    public bool canTrigger = true;

    public GiftTrigger() => ItemType = PN_ItemType.Gift;

    private static bool InFreePlay =>
        StateController.Ins.OrNull() is { } state
        && (state.IsState(GameState.Ingame) || state.IsState(GameState.OnMainQuest))
        && GameController.Instance.OrNull() is { runningGame: true };

    /// <summary>Opens the gift popup, once.</summary>
    public void Open()
    {
        canTrigger = false;
        UIManager.Instance.OrNull()?.Reward.OrNull()?.SetShow();
        Object.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (canTrigger && tagFilter.Contains(other.Object.Tag) && InFreePlay && IsDrivenByPlayerOrNotTraffic(other))
            Open();
    }
}
