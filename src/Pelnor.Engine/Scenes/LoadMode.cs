namespace Pelnor.Engine;

public enum LoadMode
{
    /// <summary>The new scene replaces every loaded scene and becomes the active one.</summary>
    Single,

    /// <summary>The new scene joins the end of the list of loaded scenes.</summary>
    Additive,
}
