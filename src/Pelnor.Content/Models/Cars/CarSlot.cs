namespace Pelnor.Content;

/// <summary>The places on a body where a part can be swapped.</summary>
public enum CarSlot
{
    Hood,
    FrontBumper,
    RearBumper,
    Spoiler,
}
