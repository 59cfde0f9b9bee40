/// <summary>Plays an effect when something that may set it off enters its trigger.</summary>
public sealed class OnHitPlay : Component
{
    public ParticleSystem? OnHitVfx;

    /// <summary>Layers, by name, that never set it off.</summary>
    public string[] layersNoTrigger = ["tree", "Triggers", "Enemy", "BodyPart"];

    public string[] tagsNoHit = ["CarBot", "CarBotTrigger", "HumanPlayer", "Ignore Ragdoll", "Weapon", "Action"];

    protected override void OnTriggerEnter(Collider other)
    {
        if (layersNoTrigger.Contains(Layers.NameOf(other.Object.Layer)))
            return;
        if (!tagsNoHit.Contains(other.Object.Tag))
            OnHitVfx?.Play();
    }
}
