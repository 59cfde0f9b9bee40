namespace Pelnor.Content;

/// <summary>
/// Shows the talk's line with its untyped rest laid out but unseen, so that a word does not jump to the next row
/// halfway through being typed.
/// </summary>
public sealed class TypedLine : UiComponent
{
    private const string Unseen = "<color=#ffffff00>", UnseenEnd = "</color>";

    public required DialogueUI Talk { get; init; }

    public required Label Shown { get; init; }

    private string typed = "", line = "";

    protected override void OnLateFrame()
    {
        string now = Talk.contentTxt.Text, whole = Talk.Line;
        if (ReferenceEquals(now, typed) && ReferenceEquals(whole, line))
            return;

        (typed, line) = (now, whole);
        Shown.Text = whole.StartsWith(now, StringComparison.Ordinal) && now.Length < whole.Length
            ? now + Unseen + whole[now.Length..] + UnseenEnd
            : now;
    }
}
