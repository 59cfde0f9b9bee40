namespace Pelnor.Engine;

/// <summary>
/// Which colliders a query sees. The default sees every solid one; a layer mask converts to a filter.
/// </summary>
public readonly record struct QueryFilter
{
    private readonly LayerMask hiddenLayers;

    public LayerMask Layers { get => ~hiddenLayers; init => hiddenLayers = ~value; }

    /// <summary>Whether triggers are seen too.</summary>
    public bool Triggers { get; init; }

    /// <summary>Hides the colliders on and below this transform: usually the asker's own.</summary>
    public Transform? Ignore { get; init; }

    /// <summary>Hides the free bodies that have fewer kilograms than this.</summary>
    public float LightestBody { get; init; }

    public static implicit operator QueryFilter(LayerMask layers) => new() { Layers = layers };

    internal bool Sees(Collider collider) =>
        !hiddenLayers.Contains(collider.Object.Layer)
        && (Triggers || !collider.IsTrigger)
        && !(collider.Host?.Owner is { IsKinematic: false } body && body.Mass < LightestBody)
        && (Ignore == null || !collider.Transform.IsWithin(Ignore))
        && collider.Exists();
}
