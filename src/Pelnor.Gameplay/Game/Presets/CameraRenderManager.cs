/// <summary>Puts one of the game's cameras to its presets of distance.</summary>
public sealed class CameraRenderManager : CameraRender;
