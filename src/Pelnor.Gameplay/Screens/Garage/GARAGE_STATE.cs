/// <summary>What the player is choosing in the garage.</summary>
public enum GARAGE_STATE
{
    None,

    /// <summary>A car.</summary>
    Main,

    /// <summary>What to change on the car.</summary>
    Customize,

    Wheel,
    Color,
    Hood,
    Front,
    Side,
    Rear,
    Spoiler,

    /// <summary>The character's clothes.</summary>
    Skin,
}
