namespace Pelnor.Engine;

/// <summary>A choice from a list that opens below this widget, above everything else on its canvas.</summary>
public sealed class Dropdown : Control
{
    private Widget? open;

    public required Label Caption { get; init; }

    /// <summary>Builds the list from the options and from what choosing one by its index does.</summary>
    public required Func<IReadOnlyList<string>, Action<int>, Widget> BuildList { get; init; }

    public List<string> Options { get; } = [];

    public Signal<int> OnValueChanged { get; } = new();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            OnValueChanged.Invoke(value);
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        var list = BuildList(Options, Choose);
        var elsewhere = new Button { ShowsState = false, OnClick = { Close } };
        open = new Widget("Dropdown", new Image { Color = Color.Clear, BlocksPointer = true }, elsewhere, list).Fill();
        Object.GetInParents<Canvas>()!.Object.Add(open);

        list.Rect.Pivot = Align.TopLeft;
        list.Rect.Size = list.Rect.Size with { X = Rect.Size.X };
        list.Rect.Position = Rect.TransformPoint(new Vector3(Rect.Area.Min, 0));
    }

    internal override void Constrain() => Caption.Text = Value >= 0 && Value < Options.Count ? Options[Value] : "";

    protected override void OnDisabled() => Close();

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void Close() => open?.Destroy();
}
