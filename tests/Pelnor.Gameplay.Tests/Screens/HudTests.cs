/*
 * Drives a car through key and pointer events and checks the driving display, the toast, the fuel
 * and repair popups and the settings. The constructor boots the game with the player at the wheel
 * and keeps that car; the tests post input through Hold or click buttons, run time, and compare
 * the car's fields with what the display shows. A key stays down until its release is posted, so
 * some tests rely on a key pressed many steps earlier.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The heads-up display and the settings popup, over a car that is driven through the bridge.</summary>
public sealed class HudTests : GameTest
{
    private readonly PN_CarController car;

    public HudTests()
    {
        car = BootAtTheWheel();
    }

    private static UIIngame Hud => Popups.Ingame;

    [Fact]
    public void TheBrakeSelectsReverseOnceAndHidingTheDisplayMeanwhileDoesNoHarm()
    {
        // The state at rest: no gas and a light brake of 0.2, before any key is pressed.
        Assert.Equal((0, 0.2f), (car.gasInput, car.brakeInput));
        Hold(Key.S);
        // Waits for the middle of the gear change, so that the display is hidden while the change
        // is pending; it must still finish with direction -1.
        RunUntil(() => car.changingGear);
        Hud.Object.Active = false;
        Run(0.5f);
        Hud.Object.Active = true;
        Assert.Equal((-1, false), (car.direction, car.changingGear));

        RunUntil(() => car.Transform.Position.Z < -3);
        Hold(Key.S, down: false);
        Hold(Key.W);
        RunUntil(() => car.speed > 30 && car.direction == 1);
        // The speedometer shows twice the car's speed with the fraction cut off, so 30.7 reads 61.
        Assert.True(Shows($"{(int)(car.speed * 2)}"));
    }

    [Fact]
    public void AToastComesDownOffAQuestsClockOnlyWhileTheClockShows()
    {
        UIToast.Say("Car Repair Successful!");
        Run(0.2f);
        var toast = Scenes.Find<ToastPlace>()!;
        // The offset is negative because the toast hangs down from the top; the running clock adds
        // countdownClearance to the drop.
        Assert.Equal(-toast.drop, toast.Rect.AnchoredPosition.Y);

        Hud.timer!.Active = true;
        Run(0.2f);
        Assert.Equal(-(toast.drop + toast.countdownClearance), toast.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void ASteeringKeyCountsOnceAndAnArrowRampsOverASecond()
    {
        Hold(Key.D);
        Run(1.5f);
        // One and a half seconds of holding must give exactly 1, the full lock, and no more.
        Assert.Equal(1, car.steerInput);

        Hold(Key.D, down: false);
        var left = (Widget)Scenes.FindNamed("Left")!;
        Input.Post(new InputEvent(InputEventKind.PointerDown, left.Rect.WorldArea.Center));
        // Half a second on the arrow gives -0.5, a rate of one per second from zero, so nothing of
        // the key's earlier lock to the right is left.
        Run(0.5f);
        Assert.Equal(-0.5f, car.steerInput, 2);
    }

    [Fact]
    public void NitroBoostsOnceRunsDryAndComesBackAtAQuarter()
    {
        float baseline = car.maxspeed;
        var nitro = Hud.nitroButton!.Require<NitroButton>();
        Hold(Key.Shift);
        Run(4);
        Assert.Equal(baseline * 1.15f, car.maxspeed);
        Assert.True(car.speed > 40);

        // Shift is still held, so the boost runs until the tank is empty and the button turns
        // itself off.
        RunUntil(() => !nitro.btnNitro.Interactable);
        // The button is still off 9.7 seconds after running dry and back by 10.2, which places the
        // return at about ten seconds.
        Run(9.7f);
        Assert.Equal((baseline, false), (car.maxspeed, nitro.btnNitro.Interactable));
        Run(0.5f);
        Assert.True(nitro.btnNitro.Interactable);
    }

    [Fact]
    public void DamageShowsOnTheGaugeAWreckIsOfferedARepairAndAnAdRepairsIt()
    {
        // The argument is a change and not a new level: 100 - 12.5 gives 87.5. The text follows
        // within 0.1 seconds, while the bar is given 0.7 to reach 0.875.
        Popups.SetDurability(-12.5f);
        Run(0.1f);
        Assert.Equal(("87.5", Color.Hex(0xFF1000)), (Hud.txtDurability.Text, Hud.txtDurability.Color));
        Run(0.6f);
        Assert.Equal(0.875f, Hud.iconDurability.FillAmount);

        // Takes far more than the 87.5 that are left, which wrecks the car: the engine stops and
        // the repair popup opens.
        Popups.SetDurability(-200);
        Run(1.6f);
        Assert.True(Popups.Repair.IsRunning && !car.engineRunning);

        Popups.Repair.OnClose();
        Run(0.5f);
        Click("REPAIR_INGAME");
        WatchAd();
        Run(0.5f);
        Assert.True(Shows("Car Repair Successful!") && car.engineRunning);
        Assert.Equal(("100", false), (Hud.txtDurability.Text, Hud.btnRepair!.Interactable));

        // Showing the display again must not turn the repair button back on for a car at 100.
        Hud.Object.Active = false;
        Hud.Object.Active = true;
        Run(0.5f);
        Assert.False(Hud.btnRepair.Interactable);
    }

    [Fact]
    public void APedalOnAnEmptyTankOpensTheFuelPopupAndALowDialFlashes()
    {
        // The assignment inside the call gives the car and the stored data the same fuel level.
        DataManager.Instance.UpdateFuelCar(car.energy = 20);
        Hold(Key.W);
        RunUntil(() => Hud.fuelFillProgress.Color is { R: > 0.9f, G: < 0.1f }, timeout: 3);
        // 20 units fill a tenth of the dial, so a full one stands for 200.
        Assert.Equal(0.1f, Hud.fuelFillProgress.FillAmount, 0.01f);

        // W is still held from before, so the pedal is already down when the tank empties.
        DataManager.Instance.UpdateFuelCar(car.energy = 0);
        Run(0.5f);
        Assert.Equal((true, false, 0), (Popups.Fuel.IsRunning, Popups.Repair.IsRunning, car.gasInput));
    }

    [Fact]
    public void TheSettingsStopTheCarAndApplyAQualityChosenJustBeforeClosing()
    {
        Hold(Key.W);
        Run(2);
        Hold(Key.Escape);
        Hold(Key.Escape, down: false);
        Run(0.5f);
        Assert.Equal(GameState.Pause, State);
        Assert.True(car.rigid.Velocity.Length() < 0.5f);

        Click("Music");
        Click("back");
        // Follows the quality click with no time run between, so a choice that waits for a later
        // frame could be lost as the popup closes.
        Click("Continue");
        Run(1);
        Assert.Equal((0, 0f), (Graphics.QualityLevel, AudioController.Instance!.MusicSource.Volume));
        Assert.Equal((GameState.Ingame, true), (State, car.engineRunning && Hud.IsRunning));

        // Reads the saved file itself, to show that both choices were stored as well as applied.
        var saved = FileDataHelper.Load<PlayerModel>(App.Identifier)!;
        Assert.Equal((0, 0f), (saved.quality, saved.music));
    }

    private static void Hold(Key key, bool down = true) =>
        Input.Post(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: key));
}
