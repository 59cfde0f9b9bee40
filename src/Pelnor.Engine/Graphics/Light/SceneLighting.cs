namespace Pelnor.Engine;

/// <summary>Lights the world while it is enabled. Of several, the one that was enabled last counts.</summary>
public sealed class SceneLighting(Lighting lighting) : Component
{
    protected override void OnEnabled() => Graphics.Lightings.Add(lighting);

    protected override void OnDisabled() => Graphics.Lightings.Remove(lighting);
}
