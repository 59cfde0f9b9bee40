/// <summary>The heads-up display of play.</summary>
public sealed class UIIngame : PopupBase
{
    /// <summary>A full tank fills this much of the dial.</summary>
    private const float FullFuelFill = 0.5f;

    private static readonly Color NitroTint = Color.Hex(0x00FF45);

    public UIHUD? hudUI;
    public Image? fuelFillProgress;

    /// <summary>Tints the screen during a boost.</summary>
    public Image? nitroBlur;

    /// <summary>The fuel dial is flashing, and the driven car is low on fuel.</summary>
    public bool canFlash, lowEnergy;

    public Image? iconDurability;
    public Label? txtDurability;

    /// <summary>Marks the achievements button while a reward waits to be claimed.</summary>
    public SceneObject? notice;

    /// <summary>Shows the durability of the player's own car.</summary>
    public void SetDurability(float value, bool isForce) => ShowDurability(value, LocalConfig.maxDurabilityCarPlayer, isForce);

    /// <summary>Shows the durability of a car taken from the traffic.</summary>
    public void SetDurabilityCarBot(float value, bool isForce) => ShowDurability(value, LocalConfig.maxDurabilityCarBot, isForce);

    public void UpdateFuelProgress(float currentValue, float maxValue) =>
        fuelFillProgress?.FillAmount = currentValue / maxValue * FullFuelFill;

    /// <summary>The opacity is out of 255.</summary>
    public void SetNitro(bool isActive, float valueTransparent)
    {
        nitroBlur?.Object.Active = isActive;
        nitroBlur?.Color = NitroTint with { A = valueTransparent / byte.MaxValue };
    }

    public void NoticeHandle(bool value, bool firstStart) => notice?.Active = value;

    private void ShowDurability(float value, float total, bool exactly)
    {
        txtDurability?.Text = exactly ? $"{value}" : $"{(int)value}";
        iconDurability?.FillAmount = value / total;
    }
}
