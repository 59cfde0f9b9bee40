/*
 * Checks the on-foot health bar, the red flash and the vibration by hurting one player and then
 * putting another in its place. The class is itself the device's vibrator: its IVibrator methods
 * write to the list felt, and a listener on the display's Hurt event writes to the same list, so
 * the order of entries gives the order of effects. The constructor must activate the in-game popup
 * and its on-foot panel before a test looks up the display.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The on-foot health display: it follows whichever player is current, and a hurt is felt, then seen.</summary>
public sealed class HealthHudTests : GameTest, IVibrator
{
    private readonly CharacterIngameController city;
    private readonly List<string> felt = [];

    public HealthHudTests()
    {
        Boot();
        Device.Vibrator = this;
        city = Spawn(new CharacterIngameController());
        Popups.Ingame.Object.Active = true;
        Popups.Ingame.playerIngameUI.Object.Active = true;
        RunFrames();
    }

    private static CharacterHud Display => Popups.Ingame.playerIngameUI.Object.GetInChildren<CharacterHud>()!;

    private CharacterHealth NewPlayer()
    {
        var walker = CharacterFixture.Walker(Vector3.Zero);
        // The display finds its player through this field, so assigning it is what makes the new
        // walker the current one.
        city._playerInput = walker.Require<PlayerInput>();
        return walker.Object.Add(new CharacterHealth { MaxHealth = 200 });
    }

    [Theory]
    [InlineData(true, "75")]
    [InlineData(false, "")]
    public void AHurtShakesTheDeviceIfAllowedBeforeTheRedFlashAndTheBarFollowsTheNewPlayer(bool vibrate, string shake)
    {
        Player.vibrate = vibrate;
        var first = NewPlayer();
        RunFrames(2);
        // Records whether the red image was already up at the moment the hurt was announced.
        Display.Hurt.Add(() => felt.Add(Display.DamageImage!.Object.Active ? "seen" : "not yet seen"));

        // A vibration elsewhere drops those that come while it runs.
        Assert.True(SpinWait.SpinUntil(() => global::Vibration.isVibrate, 60_000));
        first.TakeDamage(new Damage(50, null, Vector3.Zero));
        RunFrames(2);
        // 50 damage from a maximum of 200 leaves 150, and 150 / 200 is 0.75.
        Assert.Equal(0.75f, Display.HealthFill!.FillAmount, 0.001f);
        // With vibration allowed the list reads "75 not yet seen"; without it the expected text
        // would begin with a space, which Trim removes.
        Assert.Equal((shake + " not yet seen").Trim(), string.Join(' ', felt));
        Assert.True(Display.DamageImage!.Object.Active);
        Run(CharacterHud.FlashSeconds + 0.1f);
        Assert.False(Display.DamageImage.Object.Active);

        // The new player has full health, so the bar jumps from 0.75 to 1. That change must not
        // count as a hurt, hence the unchanged number of entries.
        int hurts = felt.Count;
        NewPlayer();
        RunFrames(2);
        Assert.Equal(1, Display.HealthFill.FillAmount);
        Assert.Equal(hurts, felt.Count);
    }

    void IVibrator.Vibrate() => felt.Add("default");

    void IVibrator.Vibrate(long milliseconds) => felt.Add($"{milliseconds}");

    void IVibrator.Vibrate(long[] pattern, int repeat) => felt.Add("pattern");

    void IVibrator.Cancel() => felt.Add("cancel");
}
