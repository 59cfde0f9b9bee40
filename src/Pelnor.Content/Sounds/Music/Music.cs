/*
 * Reads the clip from its theme class on every access and stores nothing itself.
 */
namespace Pelnor.Content;

/// <summary>The game's three loops.</summary>
public static class Music
{
    public static AudioClip Garage => GarageTheme.Clip;

    public static AudioClip CoastRoad => CoastRoadTheme.Clip;

    public static AudioClip Downtown => DowntownTheme.Clip;
}
