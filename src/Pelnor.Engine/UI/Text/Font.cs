using System.Collections.Concurrent;
using Avalonia.Platform;
using SkiaSharp;

namespace Pelnor.Engine;

/// <summary>A weight of the game's typeface. Measures are in ems.</summary>
public sealed class Font
{
    public const float LineHeight = 1.25f;

    /// <summary>The height of a capital letter, by which text is centred.</summary>
    internal const float CapHeight = 0.727f;

    /// <summary>Large enough that no measure is rounded.</summary>
    private const float MeasuringSize = 1024;

    private readonly Lazy<SKTypeface> typeface;
    private readonly ConcurrentDictionary<char, float> advances = new();

    private Font(string file) => typeface = new Lazy<SKTypeface>(() => Load(file));

    public static Font Bold { get; } = new("Inter-Bold.ttf");

    public static Font Medium { get; } = new("Inter-Medium.ttf");

    internal float Advance(char letter) => advances.GetOrAdd(letter, static (c, font) => font.Measure(c), this);

    /// <summary>For painting words into a texture. The caller disposes of it.</summary>
    public SKFont At(float pixels) =>
        new(typeface.Value, pixels) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static SKTypeface Load(string file)
    {
        using var stream = new StandardAssetLoader().Open(new Uri($"avares://Avalonia.Fonts.Inter/Assets/{file}"));
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    private float Measure(char letter)
    {
        using var font = At(MeasuringSize);
        return font.MeasureText(letter.ToString()) / MeasuringSize;
    }
}
