/// <summary>Takes its object away a while after it appears, as a one-off effect that nobody keeps.</summary>
public sealed class ShortLived : Component
{
    /// <summary>Seconds of game time that the object lasts.</summary>
    public float Seconds = 1;

    protected override void OnCreated() => Object.DestroyAfter(Seconds);
}
