namespace Pelnor.Kits;

/// <summary>
/// The one switch for every sound that a character, a footstep or a pick-up makes. The game points it at its sound
/// setting; while it answers false they stay silent, and everything else they do still happens.
/// </summary>
public static class CharacterSounds
{
    public static Func<bool> AreOn { get; set; } = static () => true;

    /// <summary>Plays a clip once on a source, if sounds are on and there is something to play.</summary>
    public static bool PlayOnce(AudioSource? source, AudioClip? clip, float volume = 1)
    {
        if (source == null || clip == null || !AreOn())
            return false;

        source.PlayOneShot(clip, volume);
        return true;
    }
}
