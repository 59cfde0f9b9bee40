/// <summary>The graphics presets, in the order of the engine's quality levels. Ultra draws as High here.</summary>
public enum Quality
{
    Unknown = -1,
    Low = 0,
    Normal = 1,
    High = 2,
    Ultra = 3,
}
