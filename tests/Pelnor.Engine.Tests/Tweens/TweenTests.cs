/*
 * Tests easings, tweens, sequences and curves. Most tests start tweens on one shared box, let time
 * pass with Run or finish them with Tweens' own calls, then check the box's position and the
 * callbacks noted in the trace. The box is spawned inactive, so they also show that a tween moves
 * a target that is switched off.
 */
namespace Pelnor.Engine.Tests;

public sealed class TweenTests : WorldTest
{
    private readonly List<string> trace = [];
    private readonly Transform box;

    public TweenTests() => box = new SceneObject("Box") { Active = false }.Spawn().Transform;

    [Fact]
    public void EveryEasingRunsFromStartToEndWithoutAJump()
    {
        // The fixed count makes a new easing fail here until the number is changed. Neighbouring
        // samples may differ by less than 0.05, so the pieces of a pieced easing have to meet.
        Assert.Equal(31, Enum.GetValues<Ease>().Length);
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (int i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }

    /// <summary>
    /// OutCubic at a half is 1 - 0.5³ = 0.875, and InOutQuad at a quarter is 2 × 0.25² = 0.125.
    /// OutBack goes past 1 before it returns, and OutBounce at 0.545 is at the low point between
    /// two arcs.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutBack, 0.6f, 1.099f)]
    [InlineData(Ease.OutBounce, 0.545f, 0.75f)]
    public void EasingsHaveTheirUsualShapes(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Apply(t), 0.002f);

    [Fact]
    public void EachTweenKeepsItsOwnClockAndStartsAfterItsDelay()
    {
        Clock.TimeScale = 0;
        box.TweenX(8, 1);
        box.TweenZ(8, 1).WithEase(Ease.Linear).WithDelay(0.5f).InRealTime().OnStart(() => trace.Add("start"));
        Run(0.4f);
        Assert.Empty(trace);

        Run(0.6f);
        Assert.Equal(["start"], trace);
        // X runs on game time, which is stopped. Z began after half a real second and is half way
        // through its one second, so linear easing gives 4 of 8.
        Assert.Equal(0, box.Position.X);
        Assert.Equal(4, box.Position.Z, 3);
    }

    [Fact]
    public void TheNewestTweenOfAPropertyWinsAndTheOlderStillCallsBack()
    {
        box.TweenX(100, 2).OnComplete(() => trace.Add("old"));
        Run(0.1f);
        box.TweenX(-1, 0.2f).OnComplete(() => trace.Add("new"));
        Run(3);

        // The new tween is over at 0.3 seconds and the old one at 2, yet the old one may not write
        // X again, not even once it is the only one left.
        Assert.Equal(-1, box.Position.X);
        Assert.Equal(["new", "old"], trace);
    }

    [Fact]
    public void KillsReachOnlyWhatTheyName()
    {
        var untagged = box.TweenX(1, 1);
        // 0 counts as an id like any other, so a tween without an id must not be taken for one
        // tagged 0.
        var tagged = box.TweenZ(1, 1).WithId(0).OnComplete(() => trace.Add("tagged"));
        var other = Tweens.DelayedCall(1, () => trace.Add("other"));

        Tweens.KillById(0);
        Assert.Equal((true, false), (untagged.IsActive, tagged.IsActive));

        Tweens.Kill(box, complete: true);
        Assert.Equal(new Vector3(1, 0, 0), box.Position);
        Assert.True(other.IsActive);
        Assert.Empty(trace);
    }

    [Fact]
    public void CompletingIsSynchronousReentrantAndRunsEachCallbackOnce()
    {
        var endless = box.TweenScale(2, 1).Loop();
        Tween first = null!, follower = null!;
        first = box.TweenX(1, 5).WithDelay(1).OnStart(() => trace.Add("start")).OnComplete(() =>
        {
            trace.Add($"first, active: {first.IsActive}");
            Tweens.CompleteAll();
            follower = box.TweenZ(1, 1);
        });
        Tweens.DelayedCall(9, () => trace.Add("second"));

        Tweens.CompleteAll();

        // Completing skips the delay but still calls OnStart, and the tween is already inactive
        // inside its own OnComplete. Whichever of the two CompleteAll calls reaches "second", it
        // may appear once only. The endless tween has no end to jump to, and the follower made
        // during the call is left running.
        Assert.Equal(["start", "first, active: False", "second"], trace);
        Assert.True(endless.IsActive && follower.IsActive);
    }

    [Fact]
    public void ATweenOfADestroyedTargetEndsSilently()
    {
        var tween = box.TweenX(1, 0.5f).OnComplete(() => trace.Add("done"));
        box.Object.Destroy();
        Run(1);

        Assert.False(tween.IsActive);
        Assert.Empty(trace);
    }

    [Fact]
    public void ALoopingSequenceTakesTurnsAndCanBePaused()
    {
        // The steps are functions, so each turn makes a new tween from where the box then is.
        var sequence = Tweens.Sequence(
            box,
            () => box.TweenX(1, 0.5f).OnComplete(() => trace.Add("out")),
            () => box.TweenX(0, 0.5f).OnComplete(() => trace.Add("back"))).Loop();
        Run(1.6f);
        sequence.Pause();
        Run(5);
        // Turns end at 0.5, 1 and 1.5 seconds, and the pause comes at 1.6. Half a second after
        // Play brings the fourth.
        Assert.Equal(["out", "back", "out"], trace);

        sequence.Play();
        Run(0.5f);
        Assert.Equal(4, trace.Count);

        box.TweenX(-1, 0.1f);
        Run(0.2f);
        Assert.Equal(-1, box.Position.X);
    }

    [Fact]
    public void ACurveTakesItsSlopesFromItsNeighboursAndIsFlatOutside()
    {
        // Of two keys at 1000 the first, 82, is kept. All three keys then lie on 2 + 0.08 t, which
        // gives 10 at 100.
        var curve = new Curve((0, 2), (1000, 82), (1000, 0), (2000, 162));

        Assert.Equal(3, curve.KeyCount);
        Assert.Equal(10, curve.Evaluate(100), 3);
        Assert.Equal((2, 162), (curve.Evaluate(-5), curve.Evaluate(9000)));
    }
}
