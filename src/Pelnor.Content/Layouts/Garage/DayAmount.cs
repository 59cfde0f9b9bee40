namespace Pelnor.Content;

/// <summary>
/// Writes how much gold or how many gems a day of the calendar gives under its picture, which alone does not tell
/// a small heap from a large one. Cars and clothes show themselves.
/// </summary>
public sealed class DayAmount : UiComponent
{
    public required Pelnor.RewardData days;
    public required UIDailyItem day;

    /// <summary>The day that the text was written for.</summary>
    private int written = -1;

    protected override void OnLateFrame()
    {
        if (day.index == written || Get<Label>() is not { } label)
            return;

        written = day.index;
        var reward = days.listItems.Find(entry => entry.ID == day.index);
        label.Text = reward is { Type: REWARD_TYPE.GOLD or REWARD_TYPE.GEM } ? $"+{reward.Value:N0}" : "";
    }
}
