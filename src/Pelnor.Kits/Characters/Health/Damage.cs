namespace Pelnor.Kits;

/// <summary>One blow, shot or knock that a character takes.</summary>
/// <param name="Amount">Health points; not negative.</param>
/// <param name="Sender">Who or what dealt it, if anyone.</param>
/// <param name="Point">Where it landed, in the world.</param>
public readonly record struct Damage(float Amount, SceneObject? Sender = null, Vector3 Point = default)
{
    /// <summary>A name that the receiver's animations may react to, such as the kind of blow.</summary>
    public string Reaction { get; init; } = "";
}
