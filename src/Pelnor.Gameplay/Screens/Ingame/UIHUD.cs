/// <summary>The block of the heads-up display that shows the player's money and quest.</summary>
public sealed class UIHUD : Component
{
    /// <summary>The notice of what a stunt is earning: the amount, and the stunt's name.</summary>
    public Label? txtValue, txtRewardType;

    /// <summary>Gold pending in the notice.</summary>
    public int currentValue;

    /// <summary>A stunt is earning now.</summary>
    public bool isHandle;

    public ScoreText? playerGold;

    /// <summary>Counts the gold on show to what the player has.</summary>
    public void UpdateCoin()
    {
        if (playerGold != null && IsRunning)
            StartRoutine(playerGold.StartAnim(DataManager.Instance._player.currentGold));
    }

    public void CurrencyCounter(int value, string text)
    {
        currentValue += value;
        txtValue?.Text = $"+{currentValue}";
        txtRewardType?.Text = text;
    }
}
