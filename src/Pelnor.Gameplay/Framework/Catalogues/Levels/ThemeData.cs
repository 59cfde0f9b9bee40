namespace Pelnor;

/// <summary>The catalogue of looks that a level can be given.</summary>
public sealed class ThemeData
{
    public List<ThemeModel> listthemes = [];
    public List<Sprite> skies = [];
}
