namespace Pelnor.Engine;

/// <summary>One live particle, in the world or in its emitter's space as its system says.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Degrees clockwise on the screen.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>Seconds. Set it to 0 to end the particle.</summary>
    public float RemainingLife;

    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>0 at birth and 1 at death.</summary>
    public readonly float Age => 1 - RemainingLife / Lifetime;
}
