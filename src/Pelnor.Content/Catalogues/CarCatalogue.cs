/*
 * Reads the car list, the shared wheel and colour catalogues and the garage menu from one file.
 * Wheels and colours come first, since each car looks up its starting wheel and paint in them by
 * name. A car entry then passes through Car, which fills and checks its basic figures, and Equip,
 * which adds its own item lists, tuning and model. Items is the common reader for parts, wheels
 * and paints, and BodyParts puts a car's markup on top of it.
 */
using static Pelnor.PRICE_TYPE;

namespace Pelnor.Content;

/// <summary>The cars, the items that fit them, and the garage's menu.</summary>
internal sealed record CarCatalogue(CarData Cars, CustomData Wheels, CustomData Colours, CustomizeData Menu)
{
    public const string File = "Data/cars.json";

    private const int StockPart = 1;
    private const int PriceStep = 50;

    public static CarCatalogue Read(DataEntry file)
    {
        var wheels = Items(file, "wheels", CUSTOM_TYPE.WHEEL, entry => Part(entry));
        var colours = Items(file, "colours", CUSTOM_TYPE.COLOR, Paint);
        // Car runs first, as the argument of Equip, so car.Type is already set when Equip uses it
        // to find the car's body parts.
        var cars = file.EachUnique(
            "cars", "key", entry => Equip(Car(entry), entry, file, wheels, colours), LocalConfig.ListCarDaily.Max());
        file.Check(cars.Exists(car => car.Unlock), "no car is free, so a new player would have none");

        var menu = new CustomizeData { listCustomize = file.EachUnique("menu", "type", Category) };
        return new CarCatalogue(new CarData { listCars = cars }, wheels, colours, menu);
    }

    private static CarModel Car(DataEntry entry)
    {
        // The range, times 1000, divides a full tank to give the energy used per unit of distance:
        // a range of 5 gives FullTank / 5000. Its minimum of 0.1 keeps the divisor above zero.
        var car = new CarModel
        {
            Type = entry.Text("key"),
            Description = entry.Text("about"),
            CarGhost = entry.Asset<Template>("ghost"),
            Thumb = entry.RequiredAsset<Sprite>("key"),
            EnergyConsumption = CarModel.FullTank / (entry.Float("range", min: 0.1f) * 1000),
            CurrentEnergy = CarModel.FullTank,
            BasePriceRepair = entry.Int("repair", min: 1),
            BasePriceFuel = entry.Int("refuel", min: 1),
        };
        // The initializer above sets neither Unlock nor ID, so this call has to come before the
        // check that reads them.
        entry.Listed(car, GOLD, GEM, ADS, DAILY);
        entry.Check(
            !car.Unlock || !LocalConfig.ListCarDaily.Contains(car.ID),
            "it is a prize for the achievements, so it needs a price");
        return car;
    }

    /// <summary>
    /// Fills the car's own item lists too. A new player's first save is made from them, and only what that save holds
    /// as unlocked or fitted survives the merge that follows it.
    /// </summary>
    private static CarModel Equip(CarModel car, DataEntry entry, DataEntry file, CustomData wheels, CustomData colours)
    {
        float markup = entry.Float("partMarkup", min: 0.1f);
        car.Upper = BodyParts(file, "hoods", CUSTOM_TYPE.HOOD, car.Type, markup);
        car.FrontBumper = BodyParts(file, "frontBumpers", CUSTOM_TYPE.FRONT, car.Type, markup);
        car.RearBumper = BodyParts(file, "rearBumpers", CUSTOM_TYPE.REAR, car.Type, markup);
        car.Spoiler = BodyParts(file, "spoilers", CUSTOM_TYPE.SPOILER, car.Type, markup);
        // The four body slots start on item 1 whatever the file says; only the wheel and the paint
        // are chosen by name in the car's entry.
        car.UpperID = car.FrontBumperID = car.RearBumperID = car.SpoilerID = StockPart;
        car.LinkPartLists();

        car.ListWheel = wheels.listItems.CopyAll();
        car.ListColor = colours.listItems.CopyAll();
        car.WheelID = entry.OneOf("wheel", wheels.listItems, wheel => wheel.Name).ID;
        var paint = entry.OneOf("colour", colours.listItems, colour => colour.Name);
        car.ColorID = car.BaseColor = paint.ID;

        var tuning = CarTuning.Read(entry);
        (car.BaseSpeed, car.BaseAccel) = (tuning.TopSpeed, tuning.Accel);
        var kit = entry.OneOf("key", CarKit.All, kit => kit.Name);
        // Comes after the wheel and paint lookups, because the model is built from the chosen
        // colour code and wheel ID.
        car.Source = new OwnCar(kit, tuning, paint.ColorCode, car.WheelID).Template();
        return car;
    }

    /// <summary>
    /// The file lists each kind of part once; every car gets its own catalogue, lest they share unlocks.
    /// </summary>
    private static CustomData BodyParts(DataEntry file, string list, CUSTOM_TYPE type, string carKey, float markup)
    {
        var parts = Items(file, list, type, entry => Part(entry, carKey));
        // Rounds the marked-up price up to a multiple of 50: 120 at a markup of 1.5 is 180, which
        // becomes 200. The list was read anew for this car, so the change in place does not pile
        // one car's markup on another's.
        foreach (var part in parts.listItems)
            part.Price = (int)MathF.Ceiling(part.Price * markup / PriceStep) * PriceStep;

        return parts;
    }

    private static CustomData Items(DataEntry file, string list, CUSTOM_TYPE type, Func<DataEntry, CustomModel> read)
    {
        var items = file.EachUnique(list, "name", entry => entry.Listed(read(entry), GOLD, ADS));
        items.ForEach(item => item.Type = type);
        return new CustomData { type = type, listItems = items };
    }

    /// <summary>One key names both the model and the picture that is drawn from it.</summary>
    private static CustomModel Part(DataEntry entry, string carKey = "") =>
        new() { Source = entry.Asset<Template>("model", carKey), Thumb = entry.Asset<Sprite>("model", carKey) };

    private static CustomModel Paint(DataEntry entry)
    {
        var code = entry.Colour("code");
        return new CustomModel
        {
            ColorCode = code,
            Mat = CarMaterials.Paint(code),
            Thumb = entry.Asset<Sprite>("thumb"),
        };
    }

    private static CustomizeModel Category(DataEntry entry) => new()
    {
        ID = entry.Number,
        name = entry.Text("name"),
        type = entry.Choice("type", except: CUSTOMIZE_SELECT.None),
        thumb = entry.Asset<Sprite>("thumb"),
    };
}
