/*
 * Checks when the hint hand appears over a control and what removes it. The constructor boots the
 * game, connects a walker to the CharacterIngameController and opens the in-game popup; the tests
 * then let time pass and look at which control the hand is parented to. Waits come in pairs just
 * short of and just past a threshold, so they depend on the idle counter starting near zero.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The hand that shows a player who stands about what to try next.</summary>
public sealed class IdleHintTests : GameTest
{
    private readonly CharacterIngameController city;

    public IdleHintTests()
    {
        Boot();
        CharacterFixture.Floor();
        city = Spawn(new CharacterIngameController());
        var walker = CharacterFixture.Walker(Vector3.Zero);
        (city._playerController, city.player) = (walker, walker.Transform);
        Popups.ShowPopup<UIIngame>();
        RunFrames();
    }

    private static UIIngame Hud => Popups.Ingame;

    private static bool HandOn(UiRect? control) => Hud.hand.Exists() && Hud.hand.Transform.Parent == control;

    [Fact]
    public void StandingStillShowsTheCallForTheCarAfterTenSecondsAndATouchTakesTheHandAway()
    {
        Run(9.8f);
        Assert.False(Hud.isHandSpawned);
        Run(0.4f);
        Assert.True(HandOn(Hud.playerIngameUI.recallCarBtn!.Rect));

        var point = new Vector2(640, 360);
        Input.Post(new InputEvent(InputEventKind.PointerDown, point));
        RunFrames(2);
        Input.Post(new InputEvent(InputEventKind.PointerUp, point));
        RunFrames();
        Assert.False(Hud.isHandSpawned || Hud.hand.Exists());
        // The counter starts again as soon as the touch is over, so it is checked to be small, not
        // exactly zero.
        Assert.True(city.idleTimeCounter < 0.1f);
    }

    [Fact]
    public void OneWhoMovesGetsTheHandAtTwentySecondsAndOneInAStoppedCarOnTheGas()
    {
        // Any speed but this one counts as moving.
        city.idleVelocity = Vector3.One;
        Run(19.8f);
        Assert.False(Hud.isHandSpawned);
        Run(0.4f);
        Assert.True(HandOn(Hud.playerIngameUI.recallCarBtn!.Rect));

        // The old hand is removed and the counter set back below, because more than twenty seconds
        // have already been counted and the hand would otherwise not prove the ten-second wait in
        // the car.
        Hud.DestroyHand();
        CarBridge.Build().Spawn();
        var car = DataManager.Instance.CurrentCar!.Source!.Instantiate(new Vector3(10, 0, 0), Quaternion.Identity);
        CarController.Instance!._carController = car.Require<PN_CarController>();
        city.isOnCar = true;
        city.idleTimeCounter = 0;
        Run(10.2f);
        Assert.True(HandOn(Hud.gasRect));
    }

    [Fact]
    public void AKeyHeldTakesTheHandAwayAndKeepsItAwayForAsLongAsItIsHeld()
    {
        Run(10.2f);
        Assert.True(Hud.isHandSpawned);

        // Only one KeyDown is posted, so the key has to count as held until its KeyUp, without
        // repeated events.
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.W));
        RunFrames(2);
        Assert.False(Hud.isHandSpawned || Hud.hand.Exists());
        // Long enough for both of the on-foot hints.
        Run(25);
        Assert.False(Hud.isHandSpawned);

        Input.Post(new InputEvent(InputEventKind.KeyUp, Key: Key.W));
        Run(20.5f);
        Assert.True(Hud.isHandSpawned);
    }
}
