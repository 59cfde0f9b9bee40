/// <summary>Marks the child of a character that shows one shirt or one pair of trousers.</summary>
public sealed class CharacterCustomItem : Component
{
    /// <summary>The garment's ID in the catalogue.</summary>
    public int ID;
}
