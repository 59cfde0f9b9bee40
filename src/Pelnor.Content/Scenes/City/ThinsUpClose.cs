namespace Pelnor.Content;

/// <summary>
/// Thins a column of light as the main camera comes near its axis, so that a player who stands at it sees the
/// street through a tint and not through a wall of colour. From the distance at which it guides, it is as strong as
/// its material.
/// </summary>
public sealed class ThinsUpClose : Component
{
    /// <summary>Metres from the axis: at <see cref="Near"/> or closer it is at its faintest, from <see cref="Far"/> at full.</summary>
    public float Near = 4, Far = 16;

    /// <summary>The share of its opacity that is left at its faintest.</summary>
    public float Faintest = 0.2f;

    private Material? own;
    private float full, shown = -1;

    protected override void OnStart()
    {
        own = Get<MeshRenderer>()?.Material;
        full = own?.Color.A ?? 1;
    }

    protected override void OnLateFrame()
    {
        if (own == null || Graphics.MainCamera is not { } camera)
            return;

        var offset = camera.Transform.Position - Transform.Position;
        float across = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        float share = Maths.Lerp(Faintest, 1, Maths.SmoothStep(Maths.InverseLerp(Near, Far, across)));
        if (share == shown)
            return;

        shown = share;
        own.Color = own.Color with { A = full * share };
    }
}
