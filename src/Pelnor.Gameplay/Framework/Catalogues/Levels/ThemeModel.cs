/*
 * Bundles a sky, curves and bridge templates under one ID and theme name.
 */
namespace Pelnor;

/// <summary>One look for a level.</summary>
public sealed class ThemeModel(int id) : CustomModel(id)
{
    public THEME_NAME _name;
    public Sprite? Sky;
    public Curve[] Curves = [];
    public Template? BridgeMiddle;
    public Template? BridgeEdge;
}
