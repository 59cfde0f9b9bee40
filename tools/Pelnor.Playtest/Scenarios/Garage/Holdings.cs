using System.Collections;
using System.Reflection;

namespace Pelnor.Playtest;

/// <summary>
/// What outlives a scene and could keep an old one alive: the static fields of the game's assemblies, and the fields
/// of the components on objects kept across scenes. Each collection counts its items, each delegate and signal its
/// listeners.
/// </summary>
internal static class Holdings
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly[] Game =
    [
        .. AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name is { } name
                && name.StartsWith("Pelnor.", StringComparison.Ordinal) && name != "Pelnor.Playtest"),
    ];

    /// <summary>
    /// A total for the statics and one for the kept objects, and beside them every field by its type's and its own
    /// name, so that a growing total can be traced.
    /// </summary>
    public static IEnumerable<(string What, int Count)> Count()
    {
        var statics = StaticFields().ToList();
        var kept = KeptFields().ToList();
        return
        [
            ("statics", statics.Sum(field => field.Count)),
            ("kept", kept.Sum(field => field.Count)),
            .. statics.Concat(kept).GroupBy(field => field.What).Select(group => (group.Key, group.Sum(f => f.Count))),
        ];
    }

    private static IEnumerable<(string What, int Count)> StaticFields() =>
        from assembly in Game
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(Statics)
        where !field.IsLiteral && !field.FieldType.IsValueType
        let count = Size(field.GetValue(null))
        where count > 0
        select ($"{type.Name}.{field.Name}", count);

    private static IEnumerable<(string What, int Count)> KeptFields()
    {
        if (DataManager.Instance.Object.Scene is not { } kept)
            yield break;

        foreach (var component in kept.Roots.SelectMany(root => root.Subtree(includeInactive: true))
                     .SelectMany(o => o.Components))
        {
            for (var type = component.GetType(); type != null && Game.Contains(type.Assembly); type = type.BaseType)
            {
                foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
                {
                    if (!field.FieldType.IsValueType && Size(field.GetValue(component)) is > 0 and var count)
                        yield return ($"{type.Name}.{field.Name}", count);
                }
            }
        }
    }

    private static int Size(object? value) => value switch
    {
        Delegate listeners => listeners.GetInvocationList().Length,
        string => 0,
        ICollection items => items.Count,
        // A set or a signal has a count but no non-generic collection.
        _ when value?.GetType().GetProperty("Count", typeof(int)) is { } count && count.GetIndexParameters().Length == 0
            => (int)count.GetValue(value)!,
        _ => 0,
    };
}
