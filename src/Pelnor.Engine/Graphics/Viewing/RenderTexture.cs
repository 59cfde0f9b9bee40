namespace Pelnor.Engine;

/// <summary>A texture that a camera draws into. Its pixels live on the graphics card, bottom row first.</summary>
public class RenderTexture(int width, int height) : Texture(width, height, []);
