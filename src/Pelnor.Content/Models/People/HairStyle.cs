/*
 * The hair shapes a Look can name; Townsfolk draws on all six.
 */
namespace Pelnor.Content;

public enum HairStyle
{
    Cropped,
    Quiff,
    Curls,
    Ponytail,
    Bob,
    Bun,
}
