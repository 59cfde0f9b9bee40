/// <summary>A category of the garage's menu.</summary>
public enum CUSTOMIZE_SELECT
{
    None,
    Car,
    Wheel,
    Color,
    Hood,
    Front,
    Side,
    Rear,
    Spoiler,
}
