namespace Pelnor.Kits;

/// <summary>
/// The local providers answer late, as a service would. Callers rely on never being answered inside their call.
/// </summary>
internal static class Latency
{
    private const float Seconds = 0.3f;

    public static void Answer(Action answer) => MainThread.Enqueue(Later(answer));

    private static Steps Later(Action answer)
    {
        yield return Wait.NextFrame;
        yield return Wait.RealSeconds(Seconds);
        answer();
    }
}
