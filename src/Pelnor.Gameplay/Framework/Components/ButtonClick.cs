/*
 * Hooks the click sound onto the button beside it, if there is one.
 */
namespace Pelnor;

/// <summary>Gives a button the click sound.</summary>
public sealed class ButtonClick : Component
{
    public Button? mButton { get; private set; }

    protected override void OnCreated()
    {
        mButton = Get<Button>();
        // The controller is looked up at each click, so it may appear after the button.
        mButton?.OnClick.Add(static () => AudioController.Instance.OrNull()?.Click());
    }
}
