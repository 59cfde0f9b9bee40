/// <summary>Bobs this object between a local height of 0 and <see cref="range"/>.</summary>
public sealed class dMovePingPong : Component
{
    public SceneObject? ObjectMove;

    /// <summary>One-way trips a second.</summary>
    public float speed = 1;

    public float range = 1;

    protected override void OnStart() => ObjectMove ??= Object;

    protected override void OnFrame()
    {
        float share = 1 - MathF.Abs(Maths.Repeat(Clock.GameTime * speed, 2) - 1);
        Transform.LocalPosition = Transform.LocalPosition with { Y = range * share };
    }
}
