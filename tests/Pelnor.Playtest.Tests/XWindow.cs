using System.Buffers.Binary;

namespace Pelnor.Playtest.Tests;

/// <summary>A process's window, seen and worked from outside through the X server.</summary>
internal sealed class XWindow(int processId)
{
    private readonly string id = Tool("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{processId}").Trim();

    /// <summary>The colours on the screen, as 0xRRGGBB, from an X window dump.</summary>
    public HashSet<int> Colors()
    {
        const int ColorCountOffset = 76;
        const int ColorEntryBytes = 12;

        string file = Path.GetTempFileName();
        Tool("xwd", "-silent", "-id", id, "-out", file);
        byte[] dump = File.ReadAllBytes(file);
        File.Delete(file);

        int pixels = BinaryPrimitives.ReadInt32BigEndian(dump)
            + ColorEntryBytes * BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColorCountOffset));
        return [.. dump[pixels..].Chunk(4).Select(pixel => BitConverter.ToInt32(pixel) & 0xffffff)];
    }

    public void Resize(int width, int height) => Tool("xdotool", "windowsize", id, $"{width}", $"{height}");

    /// <summary>A press and release with nothing between them, in pixels from the top left.</summary>
    public void Click(int x, int y) =>
        Tool("xdotool", "windowraise", id, "mousemove", "--window", id, $"{x}", $"{y}", "click", "--delay", "0", "1");

    private static string Tool(string name, params string[] arguments)
    {
        using var tool = new Launched(name, arguments);
        return tool.Succeed();
    }
}
