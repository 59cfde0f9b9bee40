namespace Pelnor.Engine;

/// <summary>A named value that an on-screen control writes and a character reads.</summary>
public sealed class VirtualAxis
{
    public float Value { get; set; }
}
