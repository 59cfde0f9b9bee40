/// <summary>Puts a cut-scene's camera to its presets of distance, as the game's cameras are.</summary>
public sealed class TimelineCameraRender : CameraRender;
