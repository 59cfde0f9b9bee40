namespace Pelnor.Engine;

/// <summary>How a voice should sound. The default is silence.</summary>
/// <param name="Gain">Left and right.</param>
/// <param name="Rate">Frames of the clip for each frame of the output.</param>
/// <param name="Filters">One array for all the voices of an object, which are filtered together.</param>
internal readonly record struct VoiceSettings(Vector2 Gain, float Rate, AudioFilter[]? Filters, bool Loop = false);
