using System.Diagnostics.CodeAnalysis;

namespace Pelnor.Engine;

public static class EntityExtensions
{
    /// <summary>
    /// Set and not destroyed. Use this rather than a null test: references outlive the things they point at.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsMissing: false };

    /// <summary>The entity itself while it exists, otherwise null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
