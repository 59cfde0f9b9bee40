namespace Pelnor;

/// <summary>A short message that leaves by itself.</summary>
public sealed class UIToast : PopupBase
{
    public Image? icon;
    public Label message = null!;
    public AudioSource? audioSource;

    /// <summary>Shows a message on the game's toast, if there is one.</summary>
    public static void Say(string message) => UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast(message);

    private Action? autoHide;

    /// <param name="message">Replaces one that is still up, which stays up and only waits afresh.</param>
    /// <param name="durationAutoHide">Seconds of game time from this call.</param>
    /// <param name="icon">None keeps the icon of the last toast.</param>
    public void Toast(string message, float durationAutoHide = 3, Sprite? icon = null)
    {
        if (icon != null)
            this.icon?.Sprite = icon;

        this.message.Text = message;
        autoHide ??= DOAutoHide;
        CancelCalls(autoHide);
        if (!Object.Active || IsHiding)
            Show(actionOnShowCompleted: () => audioSource?.Play());

        CallAfter(durationAutoHide, autoHide);
    }

    public void DOAutoHide() => Hide();
}
