namespace Pelnor;

/// <summary>
/// Plays one clip at the player's sound volume: on its object's own source, or else on the shared one.
/// </summary>
public sealed class SoundFx : Component
{
    public AudioClip? soundClip;

    private AudioSource? m_AudioSource;

    public void PlaySound()
    {
        if (soundClip != null)
            AudioController.Instance.OrNull()?.Play(soundClip, m_AudioSource);
    }

    protected override void OnCreated() => m_AudioSource = Get<AudioSource>();
}
