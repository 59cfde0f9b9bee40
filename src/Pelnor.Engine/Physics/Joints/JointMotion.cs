namespace Pelnor.Engine;

/// <summary>How much a joint gives along, or about, one axis.</summary>
public enum JointMotion
{
    Locked,
    Limited,
    Free,
}
