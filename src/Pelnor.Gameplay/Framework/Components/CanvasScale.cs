namespace Pelnor;

/// <summary>
/// Keeps a canvas's reference width on screens narrower than 16:9, so that nothing falls off the sides.
/// </summary>
public class CanvasScale : Component
{
    private const float WideScreen = 1.7777778f;

    private Canvas canvas = null!;
    private float ownMatch;

    protected override void OnCreated()
    {
        canvas = Require<Canvas>();
        ownMatch = canvas.MatchHeight;
        OnFrame();
    }

    /// <summary>Every frame, because a window can be resized.</summary>
    protected override void OnFrame() => canvas.MatchHeight = Screen.Aspect < WideScreen ? 0 : ownMatch;
}
