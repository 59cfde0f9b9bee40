/*
 * Streams frames to disk behind a provisional header: the constructor writes one that claims no
 * data, Write only appends, and Dispose goes back to the start and rewrites it with the real size.
 */
namespace Pelnor.Engine;

/// <summary>Writes stereo frames as a 16-bit WAV file, which is whole once the writer is disposed.</summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private const int FormatBytes = 16;
    private const short PlainSamples = 1;
    private const short Channels = 2;
    private const short BitsPerSample = 16;
    private const short BytesPerFrame = Channels * BitsPerSample / 8;

    private readonly BinaryWriter file;

    public WavWriter(string path)
    {
        file = new BinaryWriter(File.Create(path));
        WriteHeader(dataBytes: 0);
    }

    public void Write(ReadOnlySpan<Vector2> frames)
    {
        foreach (var frame in frames)
        {
            var (left, right) = PackedFrame.Pack(frame);
            file.Write(left);
            file.Write(right);
        }
    }

    public void Dispose()
    {
        // Read before the seek, while the position still marks the end of the data.
        uint dataBytes = (uint)(file.BaseStream.Position - HeaderBytes);
        file.Seek(0, SeekOrigin.Begin);
        WriteHeader(dataBytes);
        file.Dispose();
    }

    private void WriteHeader(uint dataBytes)
    {
        file.Write("RIFF"u8);
        // This size leaves out the tag and itself, 8 bytes: 400 bytes of data give 436.
        file.Write(dataBytes + HeaderBytes - 8);
        file.Write("WAVEfmt "u8);
        // Each constant's type sets its field's width, four bytes for an int and two for a short.
        file.Write(FormatBytes);
        file.Write(PlainSamples);
        file.Write(Channels);
        file.Write(AudioMixer.SampleRate);
        file.Write(AudioMixer.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(dataBytes);
    }
}
