namespace Pelnor.Content;

/// <summary>How wide a street is, how many lanes it has and how fast it is driven.</summary>
public enum CityStreetKind
{
    /// <summary>One lane each way.</summary>
    Street,

    /// <summary>Two lanes each way either side of a planted median.</summary>
    Avenue,

    /// <summary>One wide lane each way along the sea.</summary>
    Beach,
}
