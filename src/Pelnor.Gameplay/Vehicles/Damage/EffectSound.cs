using PN.Parking;

namespace Pelnor;

/// <summary>Sounds with the particles on its object: once for a burst, and for as long as a loop runs.</summary>
public sealed class EffectSound : Component
{
    private ParticleSystem effect = null!;
    private AudioSource source = null!;
    private bool wasEmitting;

    protected override void OnCreated() => (effect, source) = (Require<ParticleSystem>(), Require<AudioSource>());

    protected override void OnDisabled() => wasEmitting = false;

    protected override void OnLateFrame()
    {
        if (effect.IsEmitting)
            source.Volume = PN_Core.IsMuted ? 0 : 1;

        if (effect.IsEmitting && !wasEmitting)
            source.Play();
        else if (!effect.IsEmitting && wasEmitting && source.Loop)
            source.Stop();

        wasEmitting = effect.IsEmitting;
    }
}
