/*
 * Picks the method with which Bumpers.Build dresses one bumper.
 */
namespace Pelnor.Content;

internal enum BumperStyle
{
    Plain,
    Chrome,
    Plastic,
    Sport,
    Rally,
    Race,
    Guard,
}
