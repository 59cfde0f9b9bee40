/*
 * Names the themes from 1, so a zeroed field matches none.
 */
namespace Pelnor;

public enum THEME_NAME
{
    AUTUMN = 1,
    BEACH,
    FOREST,
    GEM,
    WINTER,
}
