namespace Pelnor.Content;

/// <summary>What fills a block between the streets.</summary>
public enum CityBlockKind
{
    Towers,
    Shops,
    Houses,
    Hotels,
    Harbour,
    Hospital,
    Park,

    /// <summary>The walled ring of the arena, at road level.</summary>
    Arena,

    /// <summary>An open lot at road level, kept clear for ramps.</summary>
    Ramps,

    /// <summary>Marked bays at road level.</summary>
    CarPark,

    /// <summary>A filling station's forecourt at road level.</summary>
    Gas,

    /// <summary>The planted strip down the middle of the avenue.</summary>
    Median,

    /// <summary>Paving along the sea.</summary>
    Promenade,

    /// <summary>The harbour's edge, which drops straight into the water.</summary>
    Quay,

    /// <summary>A footpath and grass outside the edge roads.</summary>
    Verge,
}
