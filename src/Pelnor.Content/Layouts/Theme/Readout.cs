namespace Pelnor.Content;

/// <summary>Keeps this widget's label showing a text that the rules own.</summary>
public sealed class Readout(Func<string?> read) : UiComponent
{
    private Label label = null!;

    protected override void OnCreated() => label = Require<Label>();

    protected override void OnLateFrame() => label.Text = read() ?? "";
}
