namespace Pelnor.Engine;

/// <summary>What a state plays: one clip, or a blend of several.</summary>
public abstract class Motion
{
    internal abstract ClipMix Mix(AnimatorParameters parameters);
}
