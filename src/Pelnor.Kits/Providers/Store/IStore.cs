namespace Pelnor.Kits;

/// <summary>The shop that the game came from.</summary>
public interface IStore
{
    /// <summary>Asks for a review inside the game, and answers how that went.</summary>
    void RequestReview(Action<ReviewAnswer> answered);

    void OpenLink(string url);
}

/// <summary>How a review asked for inside the game went.</summary>
/// <param name="Shown">The review sheet was shown.</param>
/// <param name="Done">The sheet was closed again.</param>
/// <param name="Error">Why no review could be asked for, or <see cref="NoError"/>.</param>
public readonly record struct ReviewAnswer(bool Shown, bool Done, string Error)
{
    public const string NoError = "NoError";

    public bool Failed => Error != NoError;
}
