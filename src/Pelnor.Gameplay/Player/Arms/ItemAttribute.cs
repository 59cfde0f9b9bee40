/// <summary>A named whole number that an item carries, such as the rounds loaded in a gun.</summary>
public sealed class ItemAttribute
{
    /// <summary>The attribute that holds the rounds in a gun's clip.</summary>
    public const string AmmoCount = "AmmoCount";

    public string name = "";

    public int value;
}
