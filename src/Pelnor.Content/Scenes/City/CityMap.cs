using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>Gives the minimap of the heads-up display the town's plan and route while the city is loaded.</summary>
public sealed class CityMap : Component
{
    public required CityPlan Plan { get; init; }

    public required MinimapRoute Route { get; init; }

    private static MinimapRenderer? Renderer => UIManager.Instance.OrNull()?.Ingame.OrNull()?.minimapRenderer.OrNull();

    protected override void OnCreated()
    {
        if (Renderer is { } renderer)
            (renderer.Plan, renderer.PlanBounds, renderer.Route) = (Plan.MinimapTexture, Plan.MinimapBounds, Route);
    }

    protected override void OnDestroyed()
    {
        if (Renderer is { } renderer && renderer.Route == Route)
            (renderer.Plan, renderer.Route, renderer.Camera) = (null, null, null);
    }
}
