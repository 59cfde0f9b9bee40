namespace Pelnor.Engine;

/// <summary>A load or unload under way. It advances at the start of each frame, whatever the time scale.</summary>
public sealed class SceneOperation
{
    /// <summary>The progress of a load that is built and only waits for activation.</summary>
    public const float Ready = 0.9f;

    private readonly IEnumerator<float> stages;

    internal SceneOperation(Func<SceneOperation, IEnumerator<float>> run) => stages = run(this);

    public float Progress { get; private set; }

    /// <summary>Also true for a load whose scene failed to build; the failure is in the log.</summary>
    public bool IsDone { get; private set; }

    /// <summary>While clear, a load stops at <see cref="Ready"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    internal void Advance()
    {
        try
        {
            IsDone = !stages.MoveNext();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Exception(exception);
            IsDone = true;
        }

        Progress = IsDone ? 1 : stages.Current;
    }
}
