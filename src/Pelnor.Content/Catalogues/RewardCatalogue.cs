/*
 * Reads the two reward lists and checks the daily one against the garage, so the car data has to
 * be read first. Both lists share Reward for the common fields, and Day adds what only the
 * calendar needs.
 */
using static Pelnor.REWARD_TYPE;

namespace Pelnor.Content;

/// <summary>The watch-to-earn ladder and the calendar of daily rewards.</summary>
internal sealed record RewardCatalogue(RewardData Ladder, RewardData Daily)
{
    public const string File = "Data/rewards.json";

    private const int RungsPerTab = 3;

    /// <summary>The daily popup opens on each of this many days.</summary>
    private const int CalendarDays = 18;

    public static RewardCatalogue Read(DataEntry file, CarData cars)
    {
        var ladder = file.Each("ladder", entry => Reward(entry, [GOLD, GEM]));
        file.Check(ladder.Count % RungsPerTab == 0, $"'ladder' must have a multiple of {RungsPerTab} entries");

        var daily = file.Each("daily", entry => Day(entry, cars), CalendarDays);
        // For a car priced by day, Price holds the day's number, not an amount. A car with Price 7
        // needs entry 7 of "daily" to be of type CAR and to carry that car's ID.
        foreach (var car in cars.listCars.Where(car => car.UnlockType == PRICE_TYPE.DAILY))
        {
            file.Check(
                car.Price <= CalendarDays && daily.WithId(car.Price) is { Type: CAR } day && day.Value == car.ID,
                $"the garage promises the car \"{car.Type}\" on day {car.Price}, but 'daily' does not give it then");
        }

        return new RewardCatalogue(
            new RewardData { listItems = ladder },
            new RewardData { type = REWARD_DATA_TYPE.DAILY, listItems = daily });
    }

    private static RewardModel Day(DataEntry entry, CarData cars)
    {
        var reward = Reward(entry, [GOLD, GEM, CAR, HAT, SHIRT, PANT]);
        reward.Name = $"Day {entry.Number}";
        if (reward.Type == CAR)
        {
            // The file names the car by its Type, and the reward stores its ID. The car's own
            // picture is used only if the entry gives no "thumb".
            var car = entry.OneOf("car", cars.listCars, car => car.Type);
            reward.Value = car.ID;
            reward.Thumb ??= car.Thumb;
        }

        return reward;
    }

    /// <summary>Clothing has no value here: the popup picks an item that is still locked.</summary>
    private static RewardModel Reward(DataEntry entry, REWARD_TYPE[] payable)
    {
        // The types a list may pay are passed in, so a CAR on the ladder is an error. Types other
        // than GEM get the name "Gold", which Day then replaces with the day's number.
        var type = entry.OneOf("type", payable, kind => kind.ToString());
        return new RewardModel
        {
            ID = entry.Number,
            Type = type,
            Name = type == GEM ? "Gems" : "Gold",
            Value = type is GOLD or GEM ? entry.Int("amount", min: 1) : 0,
            Thumb = entry.Asset<Sprite>("thumb"),
            Icon = entry.Asset<Sprite>("icon"),
        };
    }
}
