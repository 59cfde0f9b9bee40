/// <summary>What the character screen is choosing.</summary>
public enum CHARACTER_STATE
{
    None = 0,
    Main = 1,
    Customize = 2,
    Glass = 3,
    Hair = 4,
    Hat = 5,
    Shirt = 6,
    Pant = 7,
    Skin = 8,
    Character = 9,
}
