/*
 * Picks the shape that Spoilers.Build makes.
 */
namespace Pelnor.Content;

internal enum SpoilerStyle
{
    Lip,
    Ducktail,
    Hoop,
    Wing,
    TwinWing,
    LightBar,
}
