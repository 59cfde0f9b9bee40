namespace Pelnor.Engine;

/// <summary>A stereo frame in 16 bits a side, which halves the memory that music takes.</summary>
internal readonly record struct PackedFrame(short Left, short Right)
{
    public static PackedFrame Pack(Vector2 frame)
    {
        var scaled = Vector2.Round(Vector2.Clamp(frame, -Vector2.One, Vector2.One) * short.MaxValue);
        return new PackedFrame((short)scaled.X, (short)scaled.Y);
    }

    public Vector2 Unpack() => new Vector2(Left, Right) * (1f / short.MaxValue);
}
