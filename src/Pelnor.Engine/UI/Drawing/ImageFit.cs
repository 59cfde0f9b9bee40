namespace Pelnor.Engine;

public enum ImageFit
{
    Stretch,

    /// <summary>As large as fits inside the rectangle in its own proportions.</summary>
    Contain,

    /// <summary>As small as covers the rectangle in its own proportions; the rest is cut off.</summary>
    Cover,
}
