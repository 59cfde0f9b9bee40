/// <summary>The heads-up display's on-foot set of controls.</summary>
public sealed class PlayerIngameUI : PopupBase
{
    /// <summary>Gets into the car that the player stands beside.</summary>
    public Button? btnCarDoor;

    /// <summary>The weapon inventory, which is made anew for each visit to the city.</summary>
    public SceneObject? Inventory;

    /// <summary>The own car may be called.</summary>
    public bool isCanSpawn;
}
