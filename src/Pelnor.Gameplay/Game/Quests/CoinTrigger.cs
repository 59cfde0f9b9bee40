/// <summary>A quest coin: a race adds its value, any other kind one step.</summary>
public sealed class CoinTrigger : Component
{
    public static readonly string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    /// <summary>What the coin adds to a race.</summary>
    public int valueProcess = 20;

    public bool canTrigger = true;

    public void CollectCoin()
    {
    }
}
