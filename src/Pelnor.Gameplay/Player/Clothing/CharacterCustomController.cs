/// <summary>Stands the model that is being dressed in the character scene.</summary>
public sealed class CharacterCustomController : Component
{
    public Transform charPos = null!;
    public SceneObject? curChar;
    public ParticleSystem? unlockParticle;

    /// <summary>Replaces the model on show.</summary>
    public void SpawnCharacter(Template charObject)
    {
        curChar.OrNull()?.Destroy();
        curChar = charObject.Instantiate(charPos);
        curChar.Require<CharacterCustomize>().unlockParticle = unlockParticle;
    }
}
