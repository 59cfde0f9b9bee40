/*
 * Tests game time and what waits on it: physics steps, routines, delayed calls and work queued
 * from other threads. Tests set up the clock or the owner probe, advance the world with Run
 * (seconds) or RunFrames (frames of a 60th of a second), then compare the trace. Note stamps each
 * entry with the frame number, so one comparison checks both the order and the moment.
 */
namespace Pelnor.Engine.Tests;

public sealed class TimingTests : WorldTest
{
    private readonly List<string> trace = [];
    private readonly Probe owner;

    public TimingTests() => owner = Spawn(new Probe("owner", []));

    /// <summary>
    /// The count is one second times scale divided by step: 0.05 / 0.001 gives 50, 0.4 / 0.02 gives
    /// 20, and a stopped clock gives none.
    /// </summary>
    [Theory]
    [InlineData(1, 0.02f, 50)]
    [InlineData(0.05f, 0.001f, 50)]
    [InlineData(0.4f, 0.02f, 20)]
    [InlineData(0, 0.02f, 0)]
    public void PhysicsStepsFollowGameTime(float scale, float step, int stepsInASecond)
    {
        var lengths = new List<float>();
        // Inside a physics step DeltaTime must read as the step's length, not the frame's; the
        // probe's other hooks add nothing to the list.
        Spawn(new Probe("p", []) { Then = hook => lengths.AddRange(hook == "step" ? [Clock.DeltaTime] : []) });
        (Clock.TimeScale, Clock.PhysicsStep) = (scale, step);
        Run(1);

        Assert.Equal(Enumerable.Repeat(step, stepsInASecond), lengths);
        Assert.Equal(scale, Clock.GameTime, 3);
        Assert.Equal(1, Clock.RealTime, 3);
    }

    [Fact]
    public void AStallCountsAsOneLongestFrame()
    {
        Host.RunFrame(30);
        Assert.Equal(GameClock.LongestFrame, Clock.GameTime);
    }

    [Fact]
    public void TheSmoothedFrameTimeTakesAStallInPartAndSettlesAgain()
    {
        RunFrames(30);
        Assert.Equal(1 / 60f, Clock.SmoothDeltaTime, 5);

        Host.RunFrame(GameClock.LongestFrame);
        Assert.Equal(GameClock.LongestFrame, Clock.DeltaTime);
        // One long frame lifts the average from about 0.0167, but only part of the way to the
        // length of the stall.
        Assert.InRange(Clock.SmoothDeltaTime, 0.025f, 0.04f);

        RunFrames(60);
        Assert.Equal(1 / 60f, Clock.SmoothDeltaTime, 4);
        // The smoothed value follows scaled time, so at half speed it settles at half of a 60th.
        Clock.TimeScale = 0.5f;
        RunFrames(60);
        Assert.Equal(1 / 120f, Clock.SmoothDeltaTime, 4);
    }

    [Fact]
    public void ARoutineRunsAtOnceNestsAndWaitsOnTheRightClocks()
    {
        Steps Inner()
        {
            Note("inner");
            yield return Wait.RealSeconds(0.5f);
        }

        Steps Outer()
        {
            yield return Wait.For(Inner());
            Note("real");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return Wait.Seconds(0);
            Note("zero");
            yield return Wait.Seconds(0.25f);
            Note("game");
        }

        Clock.TimeScale = 0;
        owner.StartRoutine(Outer());
        RunFrames(60);
        Clock.TimeScale = 1;
        RunFrames(60);

        // Inner runs inside StartRoutine, before any frame. Half a real second is 30 frames even
        // at scale 0, the end of frame comes within frame 30, and Seconds(0) resumes one frame
        // later although game time stands still. The quarter second starts to count only when the
        // scale returns at frame 60, and takes 15 frames: 75.
        Assert.Equal(["inner@0", "real@30", "end@30", "zero@31", "game@75"], trace);
    }

    [Theory]
    [InlineData("disable", "routine@30 call@30")]
    [InlineData("switch off and on", "call@30")]
    [InlineData("destroy", "")]
    public void RoutinesDieWithTheirObjectButDelayedCallsOnlyWithItsDestruction(string fate, string expected)
    {
        Steps Later()
        {
            yield return Wait.Seconds(0.5f);
            Note("routine");
        }

        owner.StartRoutine(Later());
        owner.CallAfter(0.5f, () => Note("call"));
        // The component is disabled in every case, so the first row shows that this alone stops
        // neither the routine nor the call.
        owner.Enabled = false;
        owner.Object.Active = fate != "switch off and on";
        owner.Object.Active = true;
        if (fate == "destroy")
            owner.Object.Destroy();
        Run(1);

        // Descending order puts "routine" before "call", so the test does not depend on which of
        // them runs first within a frame.
        Assert.Equal(expected, string.Join(' ', trace.OrderDescending()));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stop all")]
    [InlineData("destroy")]
    [InlineData("finish")]
    public void ARoutineLetsGoOfWhatItHoldsOnceItEndsHoweverItEnds(string fate)
    {
        Steps Inner()
        {
            try
            {
                // Ten seconds cannot pass within the test, so except for "finish" only the chosen
                // fate can end the routine. A tenth of a second is 6 frames: not over after the
                // first 3, but over within the 10 that follow.
                yield return Wait.Seconds(fate == "finish" ? 0.1f : 10);
            }
            finally
            {
                Note("inner");
            }
        }

        Steps Outer()
        {
            using var held = new Held(() => Note("outer"));
            yield return Wait.For(Inner());
        }

        var routine = owner.StartRoutine(Outer());
        RunFrames(3);
        Assert.Empty(trace);

        if (fate == "stop")
            routine.Stop();
        else if (fate == "stop all")
            owner.StopAllRoutines();
        else if (fate == "destroy")
            owner.Object.Destroy();
        RunFrames(fate == "finish" ? 10 : 1);

        // The inner routine must let go before the outer one that waits on it. Frame numbers are
        // cut off because they differ by fate.
        Assert.Equal(["inner", "outer"], trace.Select(entry => entry.Split('@')[0]));
    }

    [Fact]
    public void DelayedCallsStackAndAreCancelledTogether()
    {
        void Save() => Note("save");
        void Honk() => Note("honk");
        foreach (float seconds in new[] { 1, 0.5f, 2, 3 })
            owner.CallAfter(seconds, Save);
        owner.CallAfter(2, Honk);

        Run(1.5f);
        // Each use of Save as an argument makes a new delegate, so calls are matched by method and
        // target, not by reference. The saves due at 2 and 3 seconds are dropped; the honk due at
        // 2 stays.
        owner.CancelCalls(Save);
        Run(2);

        Assert.Equal(["save@30", "save@60", "honk@120"], trace);
    }

    [Fact]
    public void QueuedWorkRunsOnTheMainThreadAndSurvivesAFailure()
    {
        int ranOn = 0;
        var worker = new Thread(() =>
        {
            // The failing item is queued first, so the second runs only if the queue carries on
            // after an exception.
            MainThread.Enqueue(() => throw new FormatException());
            MainThread.Enqueue(() => ranOn = Environment.CurrentManagedThreadId);
        });
        worker.Start();
        worker.Join();
        RunFrames();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Single(TakeExceptions());
    }

    private void Note(string what) => trace.Add($"{what}@{Clock.FrameCount}");

    private sealed class Held(Action disposed) : IDisposable
    {
        public void Dispose() => disposed();
    }
}
