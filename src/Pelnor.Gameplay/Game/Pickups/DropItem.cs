/// <summary>Lets something drop loot where it stands, through the city's loot table; bound to a prop's fall.</summary>
public sealed class DropItem : Component
{
    public DropItemContainer? dropItem;

    /// <summary>Drops one item here; nothing without a loot table in the scene.</summary>
    public void Drop()
    {
        FindContainer();
        if (dropItem.Exists())
            dropItem.InstatiateLoot(Transform);
    }

    protected override void OnCreated() => FindContainer();

    private void FindContainer()
    {
        if (DropItemContainer.Instance.Exists())
            dropItem = DropItemContainer.Instance;
    }
}
