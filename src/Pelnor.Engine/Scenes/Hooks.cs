using System.Collections.Concurrent;
using System.Reflection;

namespace Pelnor.Engine;

/// <summary>
/// The recurring hooks. A component costs nothing in the loops whose hook its class does not override.
/// </summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Start = 1 << 0,
    PhysicsStep = 1 << 1,
    Frame = 1 << 2,
    LateFrame = 1 << 3,
    ContactBegin = 1 << 4,
    ContactEnd = 1 << 5,
    TriggerEnter = 1 << 6,
    TriggerStay = 1 << 7,
    TriggerExit = 1 << 8,
    Animate = 1 << 9,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hooks> ByType = new();

    /// <summary>
    /// The hooks that a component class overrides; the flag <c>X</c> stands for the method <c>OnX</c>.
    /// </summary>
    public static Hooks Of(Type type) => ByType.GetOrAdd(type, Discover);

    private static Hooks Discover(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        var hooks = Hooks.None;
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(Declared))
            {
                if (method.GetBaseDefinition().DeclaringType == typeof(Component)
                    && Enum.TryParse(method.Name.AsSpan("On".Length), out Hooks hook))
                {
                    hooks |= hook;
                }
            }
        }

        return hooks;
    }
}
