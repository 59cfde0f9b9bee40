namespace Pelnor.Kits;

/// <summary>
/// One of a character's named inputs: a key, a game pad button and an on-screen button, any of which works it.
/// </summary>
public sealed class InputBinding
{
    public InputBinding(Key key = Key.None, string padButton = "", string virtualButton = "")
    {
        Key = key;
        PadButton = padButton;
        VirtualButton = virtualButton;
    }

    public Key Key { get; set; }

    /// <summary>The pad button's name. No host reports game pads yet, so nothing reads it for now.</summary>
    public string PadButton { get; set; }

    /// <summary>The name of a <see cref="Kits.VirtualButton"/>; empty for none.</summary>
    public string VirtualButton { get; set; }

    /// <summary>Held down now.</summary>
    public bool IsHeld => (Key != Key.None && Input.IsHeld(Key)) || (Button?.IsHeld ?? false);

    /// <summary>Pressed down in this frame. A key and a button pressed together count once.</summary>
    public bool WasPressed
    {
        get
        {
            // The button is asked even when the key has answered: unasked, its press would still be news next frame.
            bool button = Button?.WentDown ?? false;
            return (Key != Key.None && Input.WentDown(Key)) || button;
        }
    }

    private VirtualButton? Button => VirtualButton.Length > 0 ? Kits.VirtualButton.Named(VirtualButton) : null;

    public override string ToString() => $"{Key} / {PadButton} / {VirtualButton}";
}
