namespace Pelnor;

/// <summary>How a character is shown and sold.</summary>
public abstract class CharacterModelBase : Unlockable
{
    /// <summary>The figure that is placed in the city and in the garage.</summary>
    public Template? Source;

    public Sprite? Thumb;
    public string Description = "";
}
