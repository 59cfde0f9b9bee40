/*
 * Checks a gold counter that starts at 500 on a spawned screen, where additions run as routines
 * and send coins to the icon. Frames are run by hand, so each test can look at the counter in the
 * middle of an animation.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class ScoreTextTests : WorldTest
{
    private readonly ScoreText gold;
    private readonly Widget screen;

    public ScoreTextTests()
    {
        var purse = new Widget("Purse").At(Align.BottomLeft);
        screen = Blocks.ScreenCanvas(
            "Screen", 0, purse, CurrencyCounter.Build("coin", purse.Rect, out gold).At(Align.TopRight));
        screen.Spawn();
        gold.Value = 500;
    }

    [Fact]
    public void AdditionsQueueUpAndTheirCoinsFlyToTheIcon()
    {
        gold.StartRoutine(gold.AddCurrency(100));
        // Started before the first has run a frame, so neither may overwrite the other: 500 + 100
        // + 700 = 1,300.
        gold.StartRoutine(gold.AddCurrency(700));
        var coins = gold.currencyParticle!.particle;
        RunUntil(
            () => coins.Particles.ToArray().Any(coin => Vector3.Distance(coin.Position, gold.Icon!.Position) < 100),
            timeout: 1);

        Run(3);
        Assert.Equal("1,300", gold.txtValue.Text);
        Assert.Equal(Vector3.One, gold.Icon!.LocalScale);
    }

    [Fact]
    public void SwitchingOffFinishesEveryAnimationAndLeavesTheCounterUsable()
    {
        // Outlasts the test by far, so it can only be inactive because switching the screen off
        // ended it too.
        var unrelated = Tweens.Interval(100);
        gold.StartRoutine(gold.AddCurrency(100));
        // Stops while the addition is under way; switching off must then jump straight to 600.
        Run(0.4f);
        screen.Active = false;
        Assert.Equal((600, false), (gold.Value, unrelated.IsActive));

        screen.Active = true;
        gold.StartRoutine(gold.AddCurrency(1));
        Run(1.5f);
        Assert.Equal(601, gold.Value);
    }
}
