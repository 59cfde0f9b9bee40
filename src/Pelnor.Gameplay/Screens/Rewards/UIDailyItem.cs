/// <summary>One day of the calendar.</summary>
public sealed class UIDailyItem : Component
{
    public Image itemImg = null!, iconImg = null!;
    public Label dayTxt = null!;

    /// <summary>The tick.</summary>
    public SceneObject collected = null!;

    /// <summary>The day's number.</summary>
    public int index;

    public REWARD_TYPE type;

    /// <summary>
    /// Reads type to size the icon, so the caller must set type first, as UIDaily does.
    /// </summary>
    public void Setup(Sprite item, Sprite? icon, bool isCollected, string day)
    {
        itemImg.Sprite = item;
        iconImg.Sprite = icon;
        collected.Active = isCollected;
        // UIDaily's tween swells the tick from this scale and brings it back to 1.
        collected.Transform.LocalScale = Vector3.One;
        dayTxt.Text = day;
        // A kind not listed keeps the scale that the icon already has.
        iconImg.Transform.LocalScale = type switch
        {
            REWARD_TYPE.GOLD or REWARD_TYPE.GEM => new Vector3(0.6f),
            REWARD_TYPE.CAR => new Vector3(0.4f),
            REWARD_TYPE.HAT or REWARD_TYPE.SHIRT or REWARD_TYPE.PANT => Vector3.One,
            _ => iconImg.Transform.LocalScale,
        };
        // Comes after the sprite is set, since the size is taken from it.
        iconImg.SetNativeSize();
    }
}
