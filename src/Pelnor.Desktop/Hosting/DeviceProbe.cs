using System.Globalization;
using SDL;
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>Describes this computer in the terms in which the game's rules judge a phone.</summary>
internal static class DeviceProbe
{
    /// <summary>Below this the streets stay empty, and any desktop processor can fill them.</summary>
    private const int LeastMegahertz = 2400;

    /// <summary>With no more than this a first start picks Medium, which is what a processor can draw.</summary>
    private const int SoftwareMemoryMegabytes = 8192;

    private const int SoftwareGraphicsMegabytes = 1024;

    /// <summary>
    /// A chip that does not tell its memory shares the computer's; it is taken to get this part of it.
    /// </summary>
    private const int SharedMemoryDivisor = 4;

    private const GLEnum DedicatedVideoKilobytes = (GLEnum)0x9047;
    private const string TopFrequencyFile = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static DeviceInfo Describe(GL gl)
    {
        bool software = IsSoftware(gl);
        int memory = SDL3.SDL_GetSystemRAM();
        return new DeviceInfo
        {
            MemoryMegabytes = software ? Math.Min(memory, SoftwareMemoryMegabytes) : memory,
            GraphicsMemoryMegabytes = software
                ? SoftwareGraphicsMegabytes
                : VideoMegabytes(gl) ?? memory / SharedMemoryDivisor,
            ProcessorMegahertz = Math.Max(ReportedMegahertz(), LeastMegahertz),
            Language = LanguageName(CultureInfo.CurrentUICulture),
        };
    }

    /// <summary>The language's English name without its region; Chinese tells its two scripts apart.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        var language = culture;
        while (!language.IsNeutralCulture && !Equals(language.Parent, CultureInfo.InvariantCulture))
            language = language.Parent;

        return language.Name switch
        {
            "" => "Unknown",
            "zh-Hans" => "Chinese Simplified",
            "zh-Hant" => "Chinese Traditional",
            "nb" or "nn" => "Norwegian",
            _ => language.EnglishName,
        };
    }

    public static bool IsSoftware(GL gl)
    {
        string renderer = gl.GetStringS(StringName.Renderer);
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    private static int? VideoMegabytes(GL gl) =>
        SDL3.SDL_GL_ExtensionSupported("GL_NVX_gpu_memory_info") ? gl.GetInteger(DedicatedVideoKilobytes) / 1024 : null;

    private static int ReportedMegahertz()
    {
        try
        {
            return File.Exists(TopFrequencyFile)
                ? int.Parse(File.ReadAllText(TopFrequencyFile), CultureInfo.InvariantCulture) / 1000
                : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            return 0;
        }
    }
}
