/// <summary>The heads-up display of play.</summary>
public sealed class UIIngame : PopupBase
{
    public Image? iconDurability;
    public Label? txtDurability;

    /// <summary>Marks the achievements button while a reward waits to be claimed.</summary>
    public SceneObject? notice;

    /// <summary>Shows the durability of the player's own car.</summary>
    public void SetDurability(float value, bool isForce) => ShowDurability(value, LocalConfig.maxDurabilityCarPlayer, isForce);

    /// <summary>Shows the durability of a car taken from the traffic.</summary>
    public void SetDurabilityCarBot(float value, bool isForce) => ShowDurability(value, LocalConfig.maxDurabilityCarBot, isForce);

    public void NoticeHandle(bool value, bool firstStart) => notice?.Active = value;

    private void ShowDurability(float value, float total, bool exactly)
    {
        txtDurability?.Text = exactly ? $"{value}" : $"{(int)value}";
        iconDurability?.FillAmount = value / total;
    }
}
