namespace Pelnor.Content;

/// <summary>
/// The line over the fail popup's two buttons, which do different things after a main quest and after a challenge:
/// the plain one starts a quest over but leaves a challenge, and the one for an ad carries on with either.
/// </summary>
public sealed class FailCaption : UiComponent
{
    public const string AfterAQuest = "Watch an ad to carry on from where it went wrong, or start over.";
    public const string AfterAChallenge = "Watch an ad to carry on from where it went wrong, or leave the challenge.";

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Get<Label>() is not { } caption)
            return;

        string text = CharacterIngameController.Instance.OrNull() is { isMinigame: true } or { isSideQuest: true }
            ? AfterAChallenge
            : AfterAQuest;
        if (caption.Text != text)
            caption.Text = text;
    }
}
