namespace Pelnor.Content;

/// <summary>
/// Keeps a popup's dimmer over the whole screen while the popup slides, and fades it in step with the slide.
/// </summary>
public sealed class SlideShade : UiComponent
{
    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var popup = (UiRect)Rect.Parent!;
        Rect.AnchoredPosition = -popup.AnchoredPosition;
        float arrived = 1 - Maths.InverseLerp(0, popup.Size.Y, popup.AnchoredPosition.Length());
        Require<Image>().Color = Palette.Dim with { A = Palette.Dim.A * arrived };
    }
}
