using System.Globalization;

/// <summary>One task of the achievements popup: its name, progress and reward, and the button that claims it.</summary>
public sealed class UIAchievementItem : Component
{
    public UIAchievement? _Achievement;

    public ACHIEVEMENT_TYPE type;
    public REWARD_ACHIEVEMENT_TYPE reward;

    /// <summary>The amount of gold or gems.</summary>
    public int value;

    public Label taskName = null!, taskRewardValue = null!, taskProgress = null!;
    public Image taskProgressFill = null!, rewardIcon = null!;
    public Sprite? moneySpr, gemSpr, headSpr, shirtSprs;

    /// <summary>The tick of a claimed task, and the progress of one still under way.</summary>
    public SceneObject complete = null!, progress = null!;

    public SceneObject btnCollect = null!;

    /// <summary>The kinds whose name shows the progress as well as the goal.</summary>
    public static bool CountsUp(ACHIEVEMENT_TYPE kind) =>
        kind is ACHIEVEMENT_TYPE.DRIVE_CAR or ACHIEVEMENT_TYPE.CRASH_TREE or ACHIEVEMENT_TYPE.TRAFFIC_LIGHT;

    /// <summary>The progress as a row shows it: to two places for a distance, whole for a count.</summary>
    public static string ProgressText(ACHIEVEMENT_TYPE kind, float current, float target)
    {
        var culture = CultureInfo.InvariantCulture;
        string done = kind == ACHIEVEMENT_TYPE.MOVE
            ? Math.Round((double)current, 2, MidpointRounding.ToEven).ToString("0.##", culture)
            : Maths.RoundToInt(current).ToString(culture);
        return $"{done}/{target.ToString(culture)}";
    }

    public void Setup(string name, int rewardValue, float curProgress, float targetProgress, bool complete,
        bool collected, ACHIEVEMENT_TYPE achieType, REWARD_ACHIEVEMENT_TYPE rewardType)
    {
        var culture = CultureInfo.InvariantCulture;
        taskName.Text = CountsUp(achieType)
            ? string.Format(culture, name, Maths.RoundToInt(curProgress), Maths.RoundToInt(targetProgress))
            : string.Format(culture, name, Maths.RoundToInt(targetProgress));
        taskRewardValue.Text = rewardValue.ToString(culture);
        ShowRewardIcon(rewardType);
        taskProgress.Text = ProgressText(achieType, curProgress, targetProgress);
        taskProgressFill.FillAmount = targetProgress == 0 ? 1 : curProgress / targetProgress;

        btnCollect.Active = complete && !collected;
        progress.Active = !complete;
        this.complete.Active = complete && collected;
        (type, reward, value) = (achieType, rewardType, rewardValue);
    }

    public void OnCollect(bool isClaimAll)
    {
        AchievementController.Instance.OrNull()?.ClaimAchievement(type, isClaimAll);
        complete.Active = true;
        btnCollect.Active = progress.Active = false;
        _Achievement?.OnRowClaimed(this);
    }

    private void ShowRewardIcon(REWARD_ACHIEVEMENT_TYPE kind)
    {
        var icon = kind switch
        {
            REWARD_ACHIEVEMENT_TYPE.GOLD => moneySpr,
            REWARD_ACHIEVEMENT_TYPE.GEM => gemSpr,
            REWARD_ACHIEVEMENT_TYPE.HEAD => headSpr,
            REWARD_ACHIEVEMENT_TYPE.SHIRT => shirtSprs,
            _ => rewardIcon.Sprite,
        };
        rewardIcon.Sprite = icon;
        if (kind is REWARD_ACHIEVEMENT_TYPE.HEAD or REWARD_ACHIEVEMENT_TYPE.SHIRT)
            taskRewardValue.Text = "1";
    }
}
