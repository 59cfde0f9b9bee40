/// <summary>A tab of the shop.</summary>
public sealed class ShopNavButton : Component
{
    public int id;
    public Label btnText = null!;
    public SceneObject selectedIcon = null!;
}
