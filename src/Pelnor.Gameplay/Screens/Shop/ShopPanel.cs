/// <summary>What the shop shows for the tab with the same id.</summary>
public sealed class ShopPanel : Component
{
    public int id;
}
