namespace Pelnor.Content;

public enum CityJunctionKind
{
    /// <summary>Traffic gives way as it can.</summary>
    Plain,

    /// <summary>Two groups of approaches take turns at traffic lights.</summary>
    Lights,

    /// <summary>A one-way ring, driven anticlockwise as seen from above.</summary>
    Roundabout,
}
