/*
 * Records what reaches the device by acting as the vibrator itself and adding a word to a list for
 * each call. The tests use both the Vibration type in the global namespace, whose static flag
 * limits timed calls, and the unqualified one, which obeys the player's setting.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class VibrationTests : WorldTest, IVibrator
{
    private readonly List<string> felt = [];

    public VibrationTests() => Device.Vibrator = this;

    [Fact]
    public void ATimedVibrationDropsOnlyTimedOnesUntilItHasRunOut()
    {
        static void WaitUntilReady() => Assert.True(SpinWait.SpinUntil(() => global::Vibration.isVibrate, 60_000));

        // The flag is static and recovers in real time, so a vibration from an earlier test may
        // still hold it down.
        WaitUntilReady();
        global::Vibration.Vibrate(1);
        WaitUntilReady();
        global::Vibration.Vibrate(3_600_000);
        global::Vibration.Vibrate(100);
        global::Vibration.Vibrate();
        // Raised by hand, and before the assertion, because the hour-long vibration would
        // otherwise block later tests even when this one fails.
        global::Vibration.isVibrate = true;

        Assert.Equal(["1", "3600000", "default"], felt);
    }

    [Fact]
    public void OnlyALoadedPlayerCanSwitchVibrationOff()
    {
        Vibration.Vibrate(1);
        var data = Spawn(new DataManager());
        Vibration.Vibrate(2);

        data._player = new PlayerModel { vibrate = false };
        Vibration.Vibrate(3);
        Vibration.Vibrate();
        Vibration.Vibrate([0, 10], repeat: -1);
        Vibration.Cancel();

        Assert.Equal(["1", "2", "cancel"], felt);
    }

    [Fact]
    public void TheDeathBuzzIsFeltRightAfterTheBlowsBuzz()
    {
        Assert.True(SpinWait.SpinUntil(() => global::Vibration.isVibrate, 60_000));
        // An hour-long buzz keeps the flag down, so the 200 gets through only if the death buzz
        // doesn't wait for it.
        global::Vibration.Vibrate(3_600_000);
        var spawner = Spawn(new PlayerSpawnController());
        var body = new SceneObject("Fallen").Spawn();

        spawner.OnCharacterDead(body, null, Vector3.Zero);
        global::Vibration.isVibrate = true;

        Assert.Equal(["3600000", "200"], felt);
    }

    void IVibrator.Vibrate() => felt.Add("default");

    void IVibrator.Vibrate(long milliseconds) => felt.Add($"{milliseconds}");

    void IVibrator.Vibrate(long[] pattern, int repeat) => felt.Add("pattern");

    void IVibrator.Cancel() => felt.Add("cancel");
}
