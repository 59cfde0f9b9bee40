/*
 * Draws made-up advertisements in the three shapes that the ad code asks for: a full-screen
 * poster, a banner and the assets of a native ad. Each method turns a serial number into a product
 * through ProductOf, so the same serial gives the same goods in every shape. Posters and banners
 * are widget trees on a Ground in the product's colour. Native ads need textures instead, which
 * each Product paints when first asked and then keeps.
 */
using SkiaSharp;

namespace Pelnor.Content;

/// <summary>The advertisements that the local ad network shows, all for goods that do not exist.</summary>
public sealed class InventedAds : IAdArtwork
{
    /// <summary>
    /// Over the game and its native banner at 50, but under the consent form at 1100.
    /// </summary>
    private const int FullScreenOrder = 1000;

    private static readonly Product[] Products =
    [
        new("Sunny Fizz", "The soda that tastes of holidays", "Ads/soda", Color.Hex(0x16b59b)),
        new("Gull's Gelato", "Three scoops. Guard them well.", "Ads/gelato", Color.Hex(0xf0618a)),
        new("Longswell Boards", "Catch the last wave of the day", "Ads/surf", Color.Hex(0x2b8be6)),
    ];

    /// <summary>
    /// The close button has no action of its own and the status text starts empty. Both are handed
    /// back in the poster, so whoever shows it decides when it may close and what it says.
    /// </summary>
    public AdPoster FullScreen(int serial)
    {
        var product = ProductOf(serial);
        var canvas = ScreenCanvas(
            "Full-screen ad",
            FullScreenOrder,
            Ground(product),
            Row(
                56,
                Picture(Art.Picture(product.Picture), 390, 390)
                    .With(new Wiggle { Pulse = 0.025f, PulsesPerSecond = 0.5f }),
                Column(Text(product.Name, 68, verbatim: true), Text(product.Slogan, 28), Stars(40))),
            AdLayouts.AdMark().At(Align.TopLeft, 28, -40),
            Text("An advertisement for something that does not exist", 16).At(Align.Bottom, 0, 24),
            Row(
                Panel(Palette.Well with { A = 0.7f }, Art.Pill).Sized(220, 46)
                    .With(TextBox("", 190, Align.Center, 20).Bind(out Label status)),
                IconButton("close", onClick: null, Palette.Red)
                    .Named("Close ad").OnKey(Key.Escape).Bind(out Button close))
            .At(Align.TopRight, -28, -24));
        return new AdPoster(canvas, close, status);
    }

    public Widget Banner(int serial, Vector2 size)
    {
        var product = ProductOf(serial);
        var art = Art.Picture(product.Picture);
        // Anything less than half as high as it is wide is a strip: 320 by 50 is, since 50 < 160,
        // while 300 by 250 is not. A strip has room for a small picture and the name only, and
        // gets no rounded shape.
        bool isStrip = size.Y < size.X / 2;
        var contents = isStrip
            ? Row(10, Picture(art, 44, 44), Text(product.Name, 20, verbatim: true))
            : Column(4, Picture(art, 146, 146), Text(product.Name, 26, verbatim: true), Text(product.Slogan, 15));
        return Ground(product, isStrip ? null : Art.Rounded)
            .With(contents, AdLayouts.AdMark().At(Align.TopLeft, 10, -10));
    }

    public NativeAssets Native(int serial)
    {
        var product = ProductOf(serial);
        return new NativeAssets
        {
            Icon = product.Icon,
            Images = [product.Strip],
            Headline = product.Name,
            Body = product.Slogan,
            Advertiser = product.Name,
            CallToAction = "Try it",
            StarRating = 4.5f,
        };
    }

    /// <summary>
    /// Goes round the list, so serials 0 to 3 give products 0, 1, 2 and 0 again. The serial must
    /// not be negative, as the remainder would be too.
    /// </summary>
    private static Product ProductOf(int serial) => Products[serial % Products.Length];

    /// <summary>
    /// Blocks the pointer, so that a tap on the ad does not reach what lies beneath.
    /// </summary>
    private static Widget Ground(Product product, Sprite? shape = null) => Layer(
        "Ground",
        new Image
        {
            Sprite = shape,
            Color = product.Color,
            BottomTint = new Color(0.42f, 0.45f, 0.72f),
            BlocksPointer = true,
        });

    private static Widget Stars(float size) => Row(6, [.. Enumerable.Range(0, 5).Select(_ => Icon("star", size))]);

    private sealed record Product(string Name, string Slogan, string Picture, Color Color)
    {
        /// <summary>
        /// Painted once per product and then shared by every native ad for it, so a user of the
        /// texture must not dispose of it.
        /// </summary>
        public Texture Icon => field ??= Painted(96, 96);

        public Texture Strip => field ??= Painted(552, 232);

        /// <summary>
        /// Draws the picture as a square of the full height, moved to the middle: at 552 by 232 it
        /// starts at (552 - 232) / 2 = 160. This needs a width no smaller than the height, or the
        /// sides are cut off.
        /// </summary>
        private Texture Painted(int width, int height) => Texture.Paint(width, height, canvas =>
        {
            canvas.Clear(new SKColorF(Color.R, Color.G, Color.B));
            canvas.Translate((width - height) / 2f, 0);
            Art.Picture(Picture).Draw(canvas, height, height);
        });
    }
}
