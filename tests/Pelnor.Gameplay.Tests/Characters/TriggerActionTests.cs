/*
 * Moves a player in and out of boxes that carry a TriggerAction and checks what its handler
 * offers. The handler's show and hide events and the action's start are written to one list, so
 * their order is tested along with their number. The list starts empty for each test, because
 * xUnit makes a new instance of the class every time.
 */
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

public sealed class TriggerActionTests : WorldTest
{
    private readonly List<string> said = [];

    [Fact]
    public void Offers_the_action_of_a_tagged_trigger_until_the_player_leaves_or_takes_it()
    {
        var (handler, motor) = Player();
        var talk = Spot("Action", new Vector3(0, 1, 4), new TriggerAction { ActionType = 1 });
        // It has an action like the first, but a tag that offers nothing, so entering it must add
        // no line.
        Spot("Untagged", new Vector3(0, 1, 8), new TriggerAction { ActionType = 2 });
        talk.Started.Add(_ => said.Add("started"));

        motor.Transform.Position = new Vector3(0, 0, 4);
        RunFrames(3);
        Assert.Equal(1, handler.ActionType);
        Assert.Equal(["show 1"], said);

        handler.StartAction();
        // The button is hidden before the action starts, and the offer is dropped although the
        // player still stands in the box.
        Assert.Equal(["show 1", "hide", "started"], said);
        Assert.Equal(0, handler.ActionType);

        // The boxes cover z from 3 to 5 and from 7 to 9, so the player is never in both.
        motor.Transform.Position = new Vector3(0, 0, 8);
        RunFrames(3);
        Assert.Equal(["show 1", "hide", "started"], said);
        Assert.Null(handler.Current);
    }

    [Fact]
    public void Walking_out_hides_the_button_and_a_solid_tagged_body_offers_nothing()
    {
        var (handler, motor) = Player();
        Spot("CarPlayer", new Vector3(0, 1, 4), new TriggerAction { ActionType = 2 });
        // Same tag and action as the trigger, but a solid collider. Its near side is at x 9, and
        // the player is later put 0.3 m from it, at x 8.7.
        new SceneObject("Parked car", new BoxCollider { Size = new(2, 2, 4) }, new TriggerAction { ActionType = 2 })
        {
            Tag = "CarPlayer",
            LocalPosition = new Vector3(10, 1, 0),
        }.Spawn();

        motor.Transform.Position = new Vector3(0, 0, 4);
        RunFrames(3);
        motor.Transform.Position = new Vector3(0, 0, -4);
        RunFrames(3);
        motor.Transform.Position = new Vector3(8.7f, 0, 0);
        RunFrames(3);

        Assert.Equal(["show 2", "hide"], said);
        Assert.Equal(0, handler.ActionType);
    }

    private (TriggerActionHandler, CharacterMotor) Player()
    {
        Floor();
        CameraFacing(0);
        var motor = Walker(Vector3.Zero);
        var handler = motor.Object.Add(new TriggerActionHandler());
        handler.ShowButton.Add(action => said.Add($"show {action.ActionType}"));
        handler.HideButton.Add(() => said.Add("hide"));
        RunFrames();
        return (handler, motor);
    }

    /// <summary>
    /// Hands back the action and not the object, so that a test can listen to its events.
    /// </summary>
    private static TriggerAction Spot(string tag, Vector3 at, TriggerAction action)
    {
        new SceneObject(tag, new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) }, action)
        {
            Tag = tag,
            LocalPosition = at,
        }.Spawn();
        return action;
    }
}
