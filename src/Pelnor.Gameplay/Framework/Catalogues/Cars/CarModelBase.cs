namespace Pelnor;

/// <summary>How a car is shown and sold.</summary>
public abstract class CarModelBase : Unlockable
{
    /// <summary>The car as it is driven.</summary>
    public Template? Source;

    public Template? CarGhost;

    /// <summary>The ID of the colour that the car has until another is chosen.</summary>
    public int BaseColor;

    public Sprite? Thumb;
    public string Description = "";
}
