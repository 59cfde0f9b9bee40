namespace Pelnor.Engine;

/// <summary>A value between two limits, shown along this widget's width and set by dragging.</summary>
public sealed class Slider : Control
{
    private float value;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public UiRect? Bar { get; set; }

    /// <summary>Anchored at the value along its parent.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Raised by a drag and by an assignment alike, when the value really changes.</summary>
    public Signal<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => Maths.Clamp(value, Min, Max);
        set
        {
            float before = Value;
            this.value = WholeNumbers ? MathF.Round(value) : value;
            if (Value != before)
                OnValueChanged.Invoke(Value);
        }
    }

    public override bool TakesDrags => true;

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public override void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent as UiRect ?? Rect;
        if (Interactable && track.TryScreenToLocal(pointer.Position, out var local))
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Area.Min.X, track.Area.Max.X, local.X));
    }

    internal override void Constrain()
    {
        float share = Maths.InverseLerp(Min, Max, Value);
        Bar?.AnchorMax = new Vector2(share, 1);
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
