/// <summary>A clothing slot.</summary>
public enum CUSTOM_CHARACTER_TYPE
{
    NONE,
    GLASS,
    HAIR,
    HAT,
    SHIRT,
    PANT,
    SKIN,
}
