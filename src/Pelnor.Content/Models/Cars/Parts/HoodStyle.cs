/*
 * Picks what Hoods.Dress adds to a bare hood.
 */
namespace Pelnor.Content;

internal enum HoodStyle
{
    Plain,
    Striped,
    Vented,
    Scoop,
    Carbon,
    Blower,
}
