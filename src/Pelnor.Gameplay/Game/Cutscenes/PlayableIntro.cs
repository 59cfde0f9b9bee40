/// <summary>A short timeline that shows off the player's current car.</summary>
public sealed class PlayableIntro : Component
{
}
