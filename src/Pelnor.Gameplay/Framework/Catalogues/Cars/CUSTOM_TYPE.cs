namespace Pelnor;

/// <summary>The kind of a car item. Side bumpers have none of their own.</summary>
public enum CUSTOM_TYPE
{
    NONE,
    COLOR,
    SPOILER,
    HOOD,
    FRONT,
    REAR,
    PLATES,
    CHARACTER,
    DECAL,
    WHEEL,
    VOLANT,
    LICENSE,
    CARD,
    LANGUAGE,
}
