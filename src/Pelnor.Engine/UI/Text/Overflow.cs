namespace Pelnor.Engine;

/// <summary>What a label does about a text that is not the size of its rectangle.</summary>
public enum Overflow
{
    /// <summary>One line, in smaller type if it is too wide.</summary>
    Shrink,

    /// <summary>Several lines, in smaller type if they are too tall.</summary>
    Wrap,

    /// <summary>Several lines, and the rectangle takes their height.</summary>
    WrapAndGrow,

    /// <summary>The rectangle takes the size of the text.</summary>
    Grow,

    /// <summary>One line that may stick out.</summary>
    Spill,
}
