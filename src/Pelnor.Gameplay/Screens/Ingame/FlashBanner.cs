/// <summary>A banner with two faces: one for a side quest's level mode, one for a main quest's mission.</summary>
public sealed class FlashBanner : Component
{
    public SceneObject? Mode, Level;

    public void Setup(bool isMode)
    {
        Mode?.Active = isMode;
        Level?.Active = !isMode;
    }
}
