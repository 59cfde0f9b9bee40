namespace Pelnor.Engine;

/// <summary>A sequence of steps and waits that the frame loop advances.</summary>
public sealed class Routine
{
    private readonly Stack<Steps> nesting = new();
    private Wait wait;
    private long waitingSinceFrame;
    private double dueTime;

    internal Routine(Component? owner, Steps steps)
    {
        Owner = owner;
        nesting.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>
    /// No further step runs. A routine that stops itself runs on to its next wait. What it holds, such as the
    /// resources of its <c>using</c> blocks, is let go by the scheduler's next pass.
    /// </summary>
    public void Stop() => IsRunning = false;

    /// <summary>Disposes the steps left unfinished, innermost first, so that their <c>finally</c> blocks run.</summary>
    internal void Release()
    {
        while (nesting.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, Owner);
            }
        }
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (Owner is { IsMissing: true })
            Stop();

        try
        {
            if (IsRunning && (endOfFrame ? wait.Kind == WaitKind.EndOfFrame : IsDue()))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Log.Exception(exception, Owner);
        Stop();
    }

    private bool IsDue() => Clock.FrameCount > waitingSinceFrame && wait.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameTime => Clock.PreciseGameTime >= dueTime,
        WaitKind.RealTime => Clock.PreciseRealTime >= dueTime,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => false,
    };

    private void RunToNextWait()
    {
        while (IsRunning && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                nesting.Pop();
            }
            else if (steps.Current.Kind == WaitKind.Nested)
            {
                nesting.Push((Steps)steps.Current.Subject!);
            }
            else
            {
                BeginWait(steps.Current);
                return;
            }
        }

        Stop();
    }

    private void BeginWait(Wait next)
    {
        wait = next;
        waitingSinceFrame = Clock.FrameCount;
        double now = next.Kind == WaitKind.RealTime ? Clock.PreciseRealTime : Clock.PreciseGameTime;
        dueTime = now + next.Duration - GameClock.Tolerance;
    }
}
