// There is one running world in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pelnor.Testing;

/// <summary>Gives each test a fresh headless world and data folder, and fails it if a hook or callback threw.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest() => Host = Launch();

    protected HeadlessHost Host { get; private set; }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("pelnor-test-").FullName;

    protected ManualCalendar Calendar { get; } = new();

    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(TakeExceptions() is var thrown && thrown.Count == 0, string.Join('\n', thrown));
    }

    /// <summary>Quits, and starts a new world on the same data folder.</summary>
    protected void Relaunch()
    {
        Host.Dispose();
        Host = Launch();
    }

    protected void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Host.RunFrame();
    }

    /// <summary>Runs for this much real time.</summary>
    protected void Run(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Host.FrameSeconds - 0.001f));

    protected void RunUntil(Func<bool> condition, float timeout = 10)
    {
        for (float waited = 0; !condition(); waited += Host.FrameSeconds)
        {
            Assert.True(waited < timeout, $"Still waiting after {timeout} s.");
            Host.RunFrame();
        }
    }

    /// <summary>Spawns an object that carries just this component.</summary>
    protected static T Spawn<T>(T component) where T : Component
    {
        new SceneObject(typeof(T).Name, component).Spawn();
        return component;
    }

    /// <summary>The exceptions logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeExceptions()
    {
        var thrown = Logged.Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.Message).ToList();
        Logged.RemoveAll(entry => entry.Level == LogLevel.Exception);
        return thrown;
    }

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(
            new WorldOptions { DataFolder = DataFolder, Identifier = "com.pelnor.city", Calendar = Calendar });
        host.World.Log.Written += Logged.Add;
        return host;
    }
}
