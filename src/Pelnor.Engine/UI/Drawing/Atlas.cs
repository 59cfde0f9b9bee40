using SkiaSharp;

namespace Pelnor.Engine;

/// <summary>A part of a texture. The first corner of <paramref name="Uv"/> is the picture's bottom left.</summary>
internal readonly record struct Region(Texture Texture, Rect Uv);

/// <summary>Holds sprites and glyphs, each rasterised once for each size at which it is shown.</summary>
internal sealed class Atlas
{
    private const int PageSide = 2048;
    private const int Gutter = 2;
    private const int LargestPacked = 400;
    private const int MostPages = 2;

    /// <summary>Frames after which an unseen large picture is let go.</summary>
    private const int LargeLifetime = 600;

    private readonly Dictionary<(Sprite, int, int), Region> sprites = [];
    private readonly Dictionary<Sprite, (Texture Texture, long Seen)> large = [];
    private readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    private Texture? page;
    private int pageCount;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private Region? white;

    /// <summary>A single white point, for plain colour.</summary>
    public Region White => white ??= Middle(Pack(4, 4, canvas => canvas.Clear(SKColors.White)));

    /// <summary>Starts afresh when resizing has filled the pages with sizes that are no longer shown.</summary>
    public void BeginFrame()
    {
        foreach (var (sprite, entry) in large)
        {
            if (Clock.FrameCount - entry.Seen > LargeLifetime)
                large.Remove(sprite);
        }

        if (pageCount <= MostPages)
            return;

        sprites.Clear();
        glyphs.Clear();
        (page, pageCount, white) = (null, 0, null);
    }

    public Region Of(Sprite sprite, Vector2 pixels)
    {
        if (sprite.Texture != null)
            return sprite.Texture is RenderTexture ? new Region(sprite.Texture, Rect.Unit) : Whole(sprite.Texture);

        var (width, height) = (Math.Max(1, Maths.RoundToInt(pixels.X)), Math.Max(1, Maths.RoundToInt(pixels.Y)));
        if (Math.Max(width, height) > LargestPacked)
            return Large(sprite, width, height);

        return sprites.TryGetValue((sprite, width, height), out var region) ? region : AddSprite(sprite, width, height);
    }

    public Glyph Of(GlyphKey key) => glyphs.TryGetValue(key, out var glyph) ? glyph : glyphs[key] = key.Rasterise(this);

    /// <summary>Finds room for a picture and has it drawn there, with the origin at its top left.</summary>
    public Region Pack(int width, int height, Action<SKCanvas> draw)
    {
        if (shelfX + width > PageSide)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight + Gutter, 0);
        if (page == null || shelfY + height > PageSide)
            (page, pageCount, shelfX, shelfY, shelfHeight) = (new Texture(PageSide, PageSide), pageCount + 1, 0, 0, 0);

        page.Paint(SKRectI.Create(shelfX, shelfY, width, height), draw);
        var uv = new Rect(
            new Vector2(shelfX, shelfY + height) / PageSide,
            new Vector2(shelfX + width, shelfY) / PageSide);
        shelfX += width + Gutter;
        shelfHeight = Math.Max(shelfHeight, height);
        return new Region(page, uv);
    }

    private static Region Whole(Texture topRowFirst) => new(topRowFirst, new Rect(Vector2.UnitY, Vector2.UnitX));

    private static Region Middle(Region region) => region with { Uv = new Rect(region.Uv.Center, region.Uv.Center) };

    private Region AddSprite(Sprite sprite, int width, int height) =>
        sprites[(sprite, width, height)] = Pack(width, height, canvas => sprite.Draw(canvas, width, height));

    /// <summary>A large picture keeps one texture, which also serves for sizes a little smaller.</summary>
    private Region Large(Sprite sprite, int width, int height)
    {
        var texture = large.GetValueOrDefault(sprite).Texture;
        if (texture == null || texture.Width < width || texture.Height < height || texture.Width > 2 * width)
            texture = sprite.Rasterise(width, height);

        large[sprite] = (texture, Clock.FrameCount);
        return Whole(texture);
    }
}
