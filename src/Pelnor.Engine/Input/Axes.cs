/*
 * InputState.Axis compares names with these exact, case-sensitive strings and reads 0 for others.
 */
namespace Pelnor.Engine;

/// <summary>The names of the axes.</summary>
public static class Axes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
}
