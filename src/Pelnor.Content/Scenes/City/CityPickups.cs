namespace Pelnor.Content;

/// <summary>
/// Lays the pick-ups through the town: rows and weaving lines of coins down some of the streets with a gem to end
/// them, first-aid kits on the pavements clear of the lanes, gift boxes on the plazas but the one where the player arrives, and the loot table that
/// broken props drop from.
/// </summary>
internal static class CityPickups
{
    /// <summary>Every so many streets has a trail of coins; every second trail weaves across the street.</summary>
    private const int TrailEvery = 3, KitEvery = 4;

    private const int CoinsInATrail = 6;

    /// <summary>Metres between the coins of a trail.</summary>
    private const float CoinSpacing = 7;

    /// <summary>Metres from the kerb onto the pavement at which a kit stands.</summary>
    private const float KitFromKerb = 2;

    /// <summary>Share of a plaza's radius from its middle to its gift box.</summary>
    private const float GiftFromMiddle = 0.55f;

    public static IEnumerable<SceneObject> Build(CityPlan plan)
    {
        var roads = new SceneObject("Road pick-ups");
        var kits = new SceneObject("Health packs");
        for (int i = 0; i < plan.Streets.Count; i++)
        {
            var street = plan.Streets[i];
            if (i % TrailEvery == 0)
                Trail(street, weaves: i / TrailEvery % 2 == 1, roads);
            if (i % KitEvery == 1)
                Kit(plan, street, kits);
        }

        yield return roads;
        yield return kits;
        yield return Gifts(plan);
        yield return new SceneObject("Loot", Container());
    }

    /// <summary>Where the coins of a trail stand, in the middle of a street long enough for one.</summary>
    public static IEnumerable<Vector3> TrailPoints(CityStreet street, bool weaves)
    {
        var line = street.Carriageway;
        float length = line.Zip(line.Skip(1), Vector3.Distance).Sum();
        float span = CoinSpacing * (CoinsInATrail - 1);
        if (length < span + 20)
            yield break;

        float lane = street.LaneOffsets[0];
        for (int k = 0; k < CoinsInATrail; k++)
        {
            float along = (length - span) / 2 + k * CoinSpacing;
            var (centre, right) = Frame(line, along);
            float offset = weaves ? lane * MathF.Cos(k * MathF.PI / (CoinsInATrail - 1)) : lane;
            yield return centre + right * offset;
        }
    }

    private static void Trail(CityStreet street, bool weaves, SceneObject holder)
    {
        var points = TrailPoints(street, weaves).ToList();
        for (int k = 0; k < points.Count; k++)
        {
            var item = PickUps.RoadItem(k == points.Count - 1 ? PN_ItemType.Gem : PN_ItemType.Coin);
            item.Transform.LocalPosition = points[k] with { Y = 0 };
            holder.Add(item);
        }
    }

    /// <summary>A kit on the pavement on the right, a little past the middle of the street.</summary>
    private static void Kit(CityPlan plan, CityStreet street, SceneObject holder)
    {
        var line = street.Carriageway;
        float length = line.Zip(line.Skip(1), Vector3.Distance).Sum();
        var (centre, right) = Frame(line, length / 2 + 3);
        var at = centre + right * (street.HalfWidth + KitFromKerb);
        if (plan.BlockAt(at) is not { IsRaised: true } block || block.Kind == CityBlockKind.Median)
            return;

        var flat = new Vector2(at.X, at.Z);
        int index = plan.Blocks.IndexOf(block);
        if (plan.Lots[index].Any(lot => lot.Contains(flat, 1)))
            return;

        var kit = PickUps.BuildHealthPack();
        kit.Transform.LocalPosition = at with { Y = block.Height };
        holder.Add(kit);
    }

    private static SceneObject Gifts(CityPlan plan)
    {
        var holder = new SceneObject("Gift boxes");

        // Not on the plaza where the player arrives, whose middle is a place to stand about and drive off from.
        var arrival = plan.SpawnPoint.Position with { Y = 0 };
        var busy = BusyPlaces(plan);
        foreach (var plaza in plan.Plazas.Where(plaza => Vector3.Distance(arrival, plaza.Centre with { Y = 0 }) > plaza.Radius))
        {
            var gift = PickUps.BuildGiftBox();
            var at = GiftPlace(plaza, busy);
            gift.Transform.LocalPosition = at with { Y = plan.GroundHeight(at) };
            holder.Add(gift);
        }

        return holder;
    }

    /// <summary>
    /// Of a few spots round the plaza, the one farthest from where quests and side quests are played, so that a gift
    /// is not walked into on the way to a fight.
    /// </summary>
    private static Vector3 GiftPlace(CityPlaza plaza, List<Vector3> busy)
    {
        const int Spots = 8;
        var spots = Enumerable.Range(0, Spots).Select(i => plaza.Centre + new Vector3(
            MathF.Cos(i * MathF.Tau / Spots), 0, MathF.Sin(i * MathF.Tau / Spots)) * (plaza.Radius * GiftFromMiddle));
        return spots.MaxBy(spot => busy.Count == 0 ? 0 : busy.Min(place => Vector3.Distance(place, spot with { Y = 0 })));
    }

    private static List<Vector3> BusyPlaces(CityPlan plan)
    {
        var quests = DataSource.OfGame().Read(QuestCatalogue.File, QuestCatalogue.Read).quests;
        return
        [
            .. quests.SelectMany(quest => new[]
                { quest.questGiverLocation, quest.questStartLocation, quest.questTargetLocation })
                .Where(place => place != Vector3.Zero),
            .. plan.AcceptPoints.Select(point => point.Site.Position),
        ];
    }

    private static DropItemContainer Container() => new()
    {
        defaultLoot = PickUps.LootCoin,
        lootList =
        [
            .. PickupCatalogue.Load().Loot.Select(entry => new Loot(entry.Name, entry.Chance)
            {
                source = entry.Type == PN_ItemType.Gem ? PickUps.LootGem : PickUps.LootCoin,
                type = entry.Type,
                values = [.. entry.Values.Select(value => new LootValue(value))],
            }),
        ],
    };

    private static (Vector3 Centre, Vector3 Right) Frame(Vector3[] line, float along)
    {
        var centre = CityStreet.PointAlong(line, along);
        var ahead = CityStreet.PointAlong(line, along + 1);
        var forward = ((ahead - centre) with { Y = 0 }).Normalized;
        return (centre, Vector3.Cross(Vector3.Up, forward));
    }
}
