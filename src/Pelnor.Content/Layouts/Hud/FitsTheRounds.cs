namespace Pelnor.Content;

/// <summary>
/// Narrows the held item's pill to its picture while no rounds are shown beside it, so that the fists or a bat sit
/// in a disc instead of at the end of an empty bar.
/// </summary>
public sealed class FitsTheRounds : UiComponent
{
    /// <summary>The rounds, which the game switches on while a gun is in hand.</summary>
    public SceneObject? rounds;

    public float wide, narrow;

    protected override void OnEnabled() => OnLateFrame();

    /// <summary>After the game's frame hooks, which switch the rounds, and before the layout.</summary>
    protected override void OnLateFrame()
    {
        float width = rounds?.Active == true ? wide : narrow;
        if (Rect.Size.X != width)
            Rect.Size = Rect.Size with { X = width };
    }
}
