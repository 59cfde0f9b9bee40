/// <summary>The player's cry when hit, one of a few at random.</summary>
public sealed class PlayerHitSound : Component
{
    public AudioClip[] hitSounds = [];
    public AudioSource? audioSource;

    public void PlayHitEffects()
    {
        if (audioSource == null || hitSounds.Length == 0)
            return;

        var clip = hitSounds[Rng.Range(0, hitSounds.Length)];
        if (DataManager.Instance.OrNull()?._player is not { sound: 0 })
            audioSource.PlayOneShot(clip);
    }
}
