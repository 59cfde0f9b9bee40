namespace Pelnor.Kits;

/// <summary>The shop that the game came from.</summary>
public interface IStore
{
    /// <summary>Asks for a review inside the game, and answers whether that could be shown.</summary>
    void RequestReview(Action<bool> shown);

    void OpenLink(string url);
}
