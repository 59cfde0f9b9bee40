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
            Language = DeviceInfo.LanguageOf(PreferredLocale()),
        };
    }

    /// <summary>The user's first language, such as "de_DE", or "" when the system names none.</summary>
    private static unsafe string PreferredLocale()
    {
        int count;
        var locales = SDL3.SDL_GetPreferredLocales(&count);
        if (locales == null)
            return "";

        try
        {
            if (count == 0 || locales[0] == null)
                return "";

            string language = Utf8(locales[0]->language);
            string country = Utf8(locales[0]->country);
            return country.Length == 0 ? language : $"{language}_{country}";
        }
        finally
        {
            SDL3.SDL_free(locales);
        }
    }

    private static unsafe string Utf8(byte* text) =>
        text == null ? "" : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text) ?? "";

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
