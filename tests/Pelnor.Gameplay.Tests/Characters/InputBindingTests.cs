/*
 * Checks that a binding of a key and a virtual button reports one press when the key's own handler
 * presses the button in the same frame.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class InputBindingTests : WorldTest
{
    [Fact]
    public void A_key_and_its_on_screen_button_pressed_in_one_frame_count_once()
    {
        var binding = new InputBinding(Key.Q, virtualButton: "Dodge");
        var presses = new List<bool>();

        // The key's finger presses the button as the frame's input is handled, before anyone reads it.
        Spawn(new Hook(() =>
        {
            if (Input.WentDown(Key.Q))
                VirtualButton.Named("Dodge").Press();
        }));
        Spawn(new Hook(() => presses.Add(binding.WasPressed)));
        RunFrames();

        Host.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.Q));
        RunFrames(3);
        // Index 0 is the frame run before the key event; of the three frames after it, the first
        // alone reports a press.
        Assert.Equal([false, true, false, false], presses);
    }

    private sealed class Hook(Action act) : Component
    {
        protected override void OnFrame() => act();
    }
}
