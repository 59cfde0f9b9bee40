using Pelnor.Kits;

/// <summary>
/// The player's trigger actions, as the city wants them: a talk, once offered, holds the button until the player
/// walks away, and the kind of action on offer is shown to the rest of the game.
/// </summary>
public sealed class PlayerActionHandler : TriggerActionHandler
{
    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static PlayerIngameUI? OnFoot => UIManager.Instance.OrNull()?.Ingame.OrNull()?.playerIngameUI.OrNull();

    /// <summary>The action button: it also forgets the talk, which would otherwise hold every later trigger.</summary>
    public void OnClickStartAction()
    {
        Forget();
        City?.actionType = global::ActionType.None;
    }

    public override void StartAction()
    {
        base.StartAction();
        City?.actionType = global::ActionType.None;
    }

    protected override bool Accepts(Collider trigger, TriggerAction first)
    {
        if (City is not { } city)
            return true;
        if (city.actionType == global::ActionType.Chat)
            return false;

        city.actionType = (global::ActionType)first.ActionType;
        if (city.actionType == global::ActionType.Chat && UIManager.Instance.OrNull() is { } popups)
        {
            popups.isTriggerDialogue = true;
            popups.RemoveCoroutineChallenge();
        }

        return true;
    }

    protected override void OnCreated()
    {
        TriggerExited.Add(_ =>
        {
            City?.actionType = global::ActionType.None;
            UIManager.Instance.OrNull()?.isTriggerDialogue = false;
        });
        TriggerStayed.Add(_ => City?.OnPlayerTriggerStay());
        ShowButton.Add(_ => OnFoot?.OnShowAction());
        HideButton.Add(() =>
        {
            OnFoot?.OnHideAction();
            City?.OnPlayerExitTrigger();
        });
    }
}
