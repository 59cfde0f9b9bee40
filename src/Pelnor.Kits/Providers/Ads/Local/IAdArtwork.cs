namespace Pelnor.Kits;

/// <summary>What the local ad network shows. Each ad has a serial number, by which the artwork can vary.</summary>
public interface IAdArtwork
{
    AdPoster FullScreen(int serial);

    Widget Banner(int serial, Vector2 size);

    NativeAssets Native(int serial);
}

/// <summary>A screen canvas that covers the game, with its close button and a line for the countdown.</summary>
public sealed record AdPoster(Widget Canvas, Button Close, Label Status);
