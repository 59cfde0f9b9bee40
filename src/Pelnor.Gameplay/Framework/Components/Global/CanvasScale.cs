/// <inheritdoc/>
public sealed class CanvasScale : Pelnor.CanvasScale;
