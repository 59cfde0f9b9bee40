namespace Pelnor.Content;

/// <summary>
/// Points the way to turn when the objective lies behind the view: the mission marker then pins its mark to a side,
/// which on its own reads as a goal ahead on that side. The chevron on the mark's outer side says "turn this way".
/// </summary>
public sealed class TurnCue : UiComponent
{
    public UiRect? left, right;

    protected override void OnEnabled() => OnLateFrame();

    /// <summary>By size rather than by their switches, which belong to the game's rules.</summary>
    protected override void OnLateFrame()
    {
        bool behind = false, onLeft = false;
        if (MissionMarker.Instance.OrNull() is { } marker && marker.Object.ActiveInHierarchy)
        {
            var lens = marker.Transform;
            behind = Vector3.Dot(marker.target - lens.Position, lens.Forward) < 0;
            onLeft = Rect.WorldArea.Center.X < Screen.Size.X / 2;
        }

        Show(left, behind && onLeft);
        Show(right, behind && !onLeft);
    }

    private static void Show(UiRect? chevron, bool shown)
    {
        var scale = shown ? Vector3.One : Vector3.Zero;
        if (chevron != null && chevron.LocalScale != scale)
            chevron.LocalScale = scale;
    }
}
