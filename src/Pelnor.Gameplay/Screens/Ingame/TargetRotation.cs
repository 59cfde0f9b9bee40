/// <summary>A pointer beside the player that keeps facing something, such as the car that was called.</summary>
public sealed class TargetRotation : Component
{
    public Transform? target;

    /// <summary>Kept for the scene's tuning; the pointer turns at once.</summary>
    public float speed = 1;

    /// <summary>The pointer's own shimmer, and the sparkle of collected coins.</summary>
    public ParticleSystem? particle, coinCollectFx;

    public void EnableFX() => particle.OrNull()?.Play();

    public void DisableFX() => particle.OrNull()?.Stop();

    public void CollectCoinFX() => coinCollectFx.OrNull()?.Play();

    protected override void OnFrame()
    {
        if (target.Exists() && target.Position != Transform.Position)
            Transform.LookAt(target.Position);
    }
}
