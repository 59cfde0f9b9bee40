using GiftEntry = global::RewardData;

namespace Pelnor.Content;

/// <summary>
/// What broken props drop and what gift boxes hold. The gift table needs gold among its gifts, for a player who owns
/// every garment already, and offers no cars.
/// </summary>
public sealed class PickupCatalogue
{
    public const string File = "Data/pickups.json";

    private static readonly Lazy<PickupCatalogue> Loaded = new(() => DataSource.OfGame().Read(File, Read));

    private PickupCatalogue(List<LootEntry> loot, List<GiftEntry> gifts) => (Loot, Gifts) = (loot, gifts);

    /// <summary>The kinds of loot, with their chances in per cent and the amounts that they give.</summary>
    public IReadOnlyList<LootEntry> Loot { get; }

    /// <summary>The gift table's entries, numbered from 1.</summary>
    public IReadOnlyList<GiftEntry> Gifts { get; }

    public static PickupCatalogue Load() => Loaded.Value;

    /// <exception cref="ContentException">The file breaks a rule.</exception>
    public static PickupCatalogue Read(DataEntry file)
    {
        var loot = file.Each("loot", ReadLoot);
        var gifts = file.Each("gifts", ReadGift);
        file.Check(gifts.Any(gift => gift.type == TypeReward.COIN), "'gifts' needs a COIN entry");
        return new PickupCatalogue(loot, gifts);
    }

    /// <summary>A fresh gift table, which the popup may hold for as long as it likes.</summary>
    public RewardSpawnData GiftTable() => new()
    {
        listReward = [.. Gifts.Select(gift => new GiftEntry
        {
            id = gift.id,
            type = gift.type,
            rewardValue = gift.rewardValue,
            image = gift.image,
        })],
    };

    private static LootEntry ReadLoot(DataEntry entry) => new(
        entry.Text("name"),
        entry.Choice("type", PN_ItemType.None, PN_ItemType.Heal, PN_ItemType.Gift),
        entry.Int("chance", min: 1, max: 100),
        entry.Ints("values", min: 1));

    private static GiftEntry ReadGift(DataEntry entry)
    {
        var type = entry.Choice("type", TypeReward.NONE, TypeReward.CAR);
        return new GiftEntry
        {
            id = entry.Number,
            type = type,
            rewardValue = type == TypeReward.COIN ? entry.Int("gold", min: 1) : 0,
            image = entry.RequiredAsset<Sprite>("picture"),
        };
    }
}

/// <summary>A kind of loot as the data gives it; the city turns it into a <see cref="Loot"/> with its model.</summary>
public sealed record LootEntry(string Name, PN_ItemType Type, int Chance, IReadOnlyList<int> Values);
