namespace Pelnor.Content;

/// <summary>
/// The seaside town of the plan, as scene objects: light, ground and streets, kerbed blocks, buildings, furniture,
/// traffic lights, the sites, the sea, the hills and the landmarks, and every collider that goes with them.
/// </summary>
public static class CityWorld
{
    /// <summary>Further than the circuit's, since the streets close the view in any case.</summary>
    private const float FogStart = 120;

    /// <summary>The root objects, made as they are asked for.</summary>
    public static IEnumerable<SceneObject> Build(CityPlan plan) =>
        Parts(plan).Select(WithinTheHaze).Prepend(new SceneObject("Daylight", new SceneLighting(Light()), new HazeByHeight()));

    private static IEnumerable<SceneObject> Parts(CityPlan plan)
    {
        foreach (var part in CityGround.Build(plan))
            yield return part;
        yield return CityBlocks.Build(plan);
        yield return Buildings(plan);
        foreach (var part in CityFurniture.Build(plan))
            yield return part;
        foreach (var part in CitySites.Build(plan))
            yield return part;
        foreach (var part in CityLandmarks.Build(plan))
            yield return part;
    }

    /// <summary>
    /// Ends the scenery that would be drawn from any distance where the haze has hidden it, so that it shares its
    /// block's batch of far things instead of needing one of its own.
    /// </summary>
    private static SceneObject WithinTheHaze(SceneObject part)
    {
        foreach (var renderer in part.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.IsStatic && renderer.DrawDistance > CityMaterials.FarDistance)
                renderer.DrawDistance = CityMaterials.FarDistance;
        }

        return part;
    }

    /// <summary>
    /// The afternoon light, with its haze thick enough by <see cref="CityMaterials.FarDistance"/> that what is not
    /// drawn beyond it is not missed: the ground below the horizon is the haze too.
    /// </summary>
    private static Lighting Light()
    {
        var day = Daylight.Create();
        return new Lighting
        {
            ToSun = day.ToSun,
            SunColor = day.SunColor,
            ToFill = day.ToFill,
            FillColor = day.FillColor,
            SkyAmbient = day.SkyAmbient,
            GroundAmbient = day.GroundAmbient,
            Zenith = day.Zenith,
            Horizon = day.Horizon,
            Ground = day.Horizon,
            FogStart = FogStart,
            FogEnd = CityMaterials.FarDistance - 20,
            ShadowSpan = day.ShadowSpan,
            Sky = day.Sky,
        };
    }

    private static SceneObject Buildings(CityPlan plan)
    {
        var root = new SceneObject("Buildings");
        for (int b = 0; b < plan.Blocks.Count; b++)
        {
            foreach (var lot in plan.Lots[b])
                root.Add(CityBuildings.Build(lot, plan.Blocks[b].Height));
        }
        return root;
    }
}
