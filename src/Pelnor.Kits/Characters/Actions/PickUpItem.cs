namespace Pelnor.Kits;

/// <summary>
/// A thing lying about that the player takes by walking into its trigger: it vanishes at once, plays its sound, and
/// is gone for good once the sound has ended.
/// </summary>
public sealed class PickUpItem : Component
{
    private bool taken;

    /// <summary>The tag of who may take it.</summary>
    public string PlayerTag { get; set; } = "HumanPlayer";

    public AudioSource? Sound { get; set; }

    public AudioClip? Clip { get; set; }

    /// <summary>Health given to the taker, as a first-aid kit does.</summary>
    public float Heals { get; set; }

    /// <summary>The taker, before the item hides.</summary>
    public Signal<SceneObject> PickedUp { get; } = [];

    public bool IsTaken => taken;

    protected override void OnTriggerEnter(Collider other)
    {
        var taker = other.Body?.Object ?? other.Object;
        if (taken || (taker.Tag != PlayerTag && other.Object.Tag != PlayerTag) || (Sound?.IsPlaying ?? false))
            return;

        taken = true;
        if (Heals > 0)
            taker.Get<CharacterHealth>()?.Heal(Heals);

        PickedUp.Invoke(taker);
        foreach (var renderer in Object.GetAllInChildren<MeshRenderer>())
            renderer.Enabled = false;
        foreach (var collider in Object.GetAllInChildren<Collider>())
            collider.Enabled = false;

        CharacterSounds.PlayOnce(Sound, Clip);
        Object.DestroyAfter(Clip?.Length ?? 0);
    }
}
