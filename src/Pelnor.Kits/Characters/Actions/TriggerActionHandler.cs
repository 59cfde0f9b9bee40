namespace Pelnor.Kits;

/// <summary>
/// Sits on the player and notices the triggers that it walks into. Of a trigger whose object carries one of
/// <see cref="Tags"/>, it keeps the <see cref="TriggerAction"/>s and offers the first with the action button, until
/// the player walks out again. The game joins in through the events and the overridable steps.
/// </summary>
public class TriggerActionHandler : Component
{
    private readonly List<TriggerAction> actions = [];
    private readonly List<Collider> triggers = [];

    /// <summary>The tags of the triggers that it reacts to, in this order.</summary>
    public List<string> Tags { get; } = ["Action", "CarPlayer", "CarBot", "Coin", "Health", "Reward"];

    /// <summary>The actions of the triggers that the player stands in, first found first.</summary>
    public IReadOnlyList<TriggerAction> Actions => actions;

    /// <summary>The triggers that the player stands in.</summary>
    public IReadOnlyList<Collider> Triggers => triggers;

    /// <summary>The action that the button offers, if any.</summary>
    public TriggerAction? Current => actions.Count > 0 ? actions[0] : null;

    /// <summary>The kind of <see cref="Current"/>, or 0.</summary>
    public int ActionType { get; private set; }

    /// <summary>A trigger of one of the tags was entered, before its actions are stored.</summary>
    public Signal<Collider> TriggerEntered { get; } = [];

    /// <summary>The player left a trigger of one of the tags, after its actions were dropped.</summary>
    public Signal<Collider> TriggerExited { get; } = [];

    /// <summary>Every physics step spent inside such a trigger.</summary>
    public Signal<Collider> TriggerStayed { get; } = [];

    /// <summary>The action button is to be shown, for this action.</summary>
    public Signal<TriggerAction> ShowButton { get; } = [];

    /// <summary>The action button is to be hidden.</summary>
    public Signal HideButton { get; } = [];

    /// <summary>
    /// For the action button. Starts the offered action, then forgets every stored action and trigger, so that the
    /// button goes.
    /// </summary>
    public virtual void StartAction()
    {
        var action = Current;
        Forget();
        if (action.Exists() && action.IsAvailable)
            action.StartAction(Object);
    }

    /// <summary>Drops every stored action and trigger, and hides the button.</summary>
    public void Forget()
    {
        bool hadActions = actions.Count > 0;
        actions.Clear();
        triggers.Clear();
        ActionType = 0;
        if (hadActions)
            HideButton.Invoke();
    }

    /// <summary>Whether to take up a trigger that carries these actions. The game may refuse some.</summary>
    protected virtual bool Accepts(Collider trigger, TriggerAction first) => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsOfInterest(other) || triggers.Contains(other))
            return;

        TriggerEntered.Invoke(other);
        var found = other.Object.Components.OfType<TriggerAction>().Where(action => action.IsAvailable).ToList();
        if (found.Count > 0 && !Accepts(other, found[0]))
            return;

        triggers.Add(other);
        foreach (var action in found)
        {
            action.Enter(Object);
            if (action.AutoAction)
                action.StartAction(Object);
            else
                actions.Add(action);
        }

        Offer();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (triggers.Contains(other))
            TriggerStayed.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!triggers.Remove(other))
            return;

        bool hadActions = actions.Count > 0;
        foreach (var action in other.Object.Components.OfType<TriggerAction>())
        {
            if (actions.Remove(action))
                action.Exit(Object);
        }

        TriggerExited.Invoke(other);
        if (actions.Count > 0)
            Offer();
        else if (hadActions)
            Leave();
    }

    /// <summary>Shows the button for the first stored action.</summary>
    protected virtual void Offer()
    {
        ActionType = Current?.ActionType ?? 0;
        if (Current is { } action)
            ShowButton.Invoke(action);
    }

    /// <summary>The last action has gone.</summary>
    protected virtual void Leave()
    {
        ActionType = 0;
        HideButton.Invoke();
    }

    private bool IsOfInterest(Collider other) => other.IsTrigger && Tags.Contains(other.Object.Tag);
}
