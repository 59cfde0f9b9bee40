namespace Pelnor.Kits;

/// <summary>
/// A stretch of a <see cref="CameraTrack"/> that looks through one virtual camera. With a blend, the picture moves
/// over from the shot before during its first seconds; without one, it cuts. The shot's camera may be switched off,
/// which keeps it out of the running for <see cref="VirtualCamera.Live"/>.
/// </summary>
public readonly record struct CameraShot(VirtualCamera Camera, float Start, float End, float Blend = 0);
