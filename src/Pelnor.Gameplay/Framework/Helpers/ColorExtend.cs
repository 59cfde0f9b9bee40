/// <summary>
/// The colour and alpha of graphics, materials and renderers, and colour tags. Each setter returns what it set.
/// </summary>
public static class ColorExtend
{
    private const int Opaque = 255;

    public static Color GetColor(this Graphic obj) => obj.Color;

    public static Color GetColor(this Material obj) => obj.Color;

    public static Color SetColor(this Graphic obj, Color color) => obj.Color = color;

    public static Color SetColor(this Material obj, Color color) => obj.Color = color;

    /// <summary>Changes the shared material, and so every renderer that uses it.</summary>
    public static Color SetColor(this MeshRenderer obj, Color color) => obj.SharedMaterial.SetColor(color);

    public static Color SetAlpha(this Graphic obj, float alpha) => obj.Color = obj.Color with { A = alpha };

    public static Color SetAlpha(this Material obj, float alpha) => obj.Color = obj.Color with { A = alpha };

    /// <summary>Changes the renderer's own copy of its material.</summary>
    public static Color SetAlpha(this MeshRenderer obj, float alpha) => obj.Material.SetAlpha(alpha);

    /// <summary>Runs the renderer's own copy of its material through a part of a gradient, in game time.</summary>
    public static Color DOColor(
        this MeshRenderer obj, Gradient gradient, float duration = 1, float from = 0, float to = 1)
    {
        var material = obj.Material;
        Tweens.To(obj, nameof(material.Color), () => from, at => material.Color = gradient.Evaluate(at), to, duration);
        return material.SetColor(gradient.Evaluate(from));
    }

    public static string ConvertStringColor(this string str, Color color) =>
        $"<color=#{color.ConverterColor()}>{str}</color>";

    /// <summary>Eight hexadecimal digits, RRGGBBAA; a warning red for a colour that is not a number.</summary>
    public static string ConverterColor(this Color color, int alpha = Opaque)
    {
        if (float.IsNaN(color.R + color.G + color.B))
        {
            Log.Error($"RGBConverter: {color} is not a colour\n{Environment.StackTrace}");
            return "#BE0A00";
        }

        var (red, green, blue) = (color.R * Opaque, color.G * Opaque, color.B * Opaque);
        return $"{Channel(red):X2}{Channel(green):X2}{Channel(blue):X2}{Channel(alpha):X2}";

        static int Channel(float value) => Math.Clamp(Maths.RoundToInt(value), 0, Opaque);
    }

    /// <summary>A copy with an alpha of 0..255; below 0 is opaque.</summary>
    public static Color SetAlpha(this Color color, int alpha = -1) => color.SetAlpha(alpha / (float)Opaque);

    /// <summary>A copy with an alpha of 0..1; below 0 is opaque.</summary>
    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha < 0 ? 1 : alpha };
}
