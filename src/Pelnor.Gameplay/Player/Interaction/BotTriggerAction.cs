using Pelnor.Kits;

/// <summary>A quest's giver, whom the player talks to once.</summary>
public sealed class BotTriggerAction : TriggerAction
{
    private const float TurnSeconds = 1;

    public QuestManager? _manager;

    /// <summary>The talk that is switched off once it has been had, and its trigger.</summary>
    public BotTriggerAction? trigger;

    public SphereCollider? col;

    public BotTriggerAction() => ActionType = (int)global::ActionType.Chat;

    /// <summary>The dialogue opens in place of the controls, and the talk is offered no more.</summary>
    public void Conversation()
    {
        var popups = UIManager.Instance.OrNull();
        popups?.Ingame.OrNull()?.UIControll(false);
        popups?.ShowPopup<DialogueUI>(null, null, 0, true);
        trigger?.Enabled = false;
        col?.Enabled = false;
    }

    /// <summary>Turns to face the player.</summary>
    public void LookAtPlayer()
    {
        var city = CharacterIngameController.Instance.OrNull();
        if (city?.player is { } player && player.Exists())
            Transform.TweenYawTowards(player.Position, TurnSeconds);

        city?.targetRotation.OrNull()?.DisableFX();
        city?.CheckTutorial();
    }

    protected override void OnStart() => _manager = QuestManager.Ins.OrNull();
}
