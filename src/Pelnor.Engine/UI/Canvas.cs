namespace Pelnor.Engine;

/// <summary>
/// The root of a tree of widgets. It covers the screen, scaled from a reference size, or stands in the world.
/// </summary>
public sealed class Canvas : UiComponent
{
    public Vector2 ReferenceSize { get; init; } = new(1280, 720);

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float MatchHeight { get; set; } = 1;

    /// <summary>A canvas of a higher order is drawn later and hit first.</summary>
    public int Order { get; init; }

    /// <summary>Keeps its own pose and size, and is seen through the cameras.</summary>
    public bool InWorld { get; init; }

    internal CanvasMesh WorldMesh => field ??= new CanvasMesh();

    internal override void Constrain()
    {
        if (InWorld)
            return;

        var ratio = Screen.Size / ReferenceSize;
        float scale = MathF.Pow(ratio.X, 1 - MatchHeight) * MathF.Pow(ratio.Y, MatchHeight);
        Rect.Size = Screen.Size / scale;
        Rect.AnchoredPosition = Screen.Size / 2;
        if (Rect.LocalScale.X != scale)
            Rect.LocalScale = new Vector3(scale);
    }

    protected override void OnCreated() => Constrain();

    protected override void OnEnabled() => UI.Add(this);

    protected override void OnDisabled() => UI.Remove(this);
}
