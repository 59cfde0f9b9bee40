using Jitter2.Dynamics;

namespace Pelnor.Engine;

/// <summary>How a surface rubs. Grounds are also told apart by which material their colliders have.</summary>
/// <param name="friction">
/// Two surfaces rub with the geometric mean of their frictions, so one of 0 slides along anything. Tyres ignore it.
/// </param>
public sealed class PhysicsMaterial(string name, float friction = 0.6f)
{
    public static PhysicsMaterial Default { get; } = new("Default");

    public static PhysicsMaterial Frictionless { get; } = new("Frictionless", friction: 0);

    public string Name => name;

    public float Friction => friction;

    public override string ToString() => name;

    internal static void ApplyTo(Arbiter arbiter)
    {
        var (first, second) = Collider.Of(arbiter);
        arbiter.Handle.Data.Friction = MathF.Sqrt(first.Material.Friction * second.Material.Friction);
    }
}
