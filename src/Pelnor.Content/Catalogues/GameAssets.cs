/*
 * Builds the registry in which data files look up the pictures, templates and other objects they
 * name. Register starts an empty AssetRegistry on each call and fills it group by group, handing
 * over each asset as a delegate under a text key. One key can be added twice, as a wheel's
 * template and its thumbnail are, because DataEntry asks by type as well as by key. Changing how a
 * key is put together here breaks the data entries that spell it.
 */
namespace Pelnor.Content;

/// <summary>Gives a key to everything that the game's data files may name.</summary>
public static class GameAssets
{
    private const string ArtFolder = "Art/";
    private const string ArtExtension = ".svg";

    public static AssetRegistry Register()
    {
        var assets = new AssetRegistry();
        AddArt(assets);
        AddWheels(assets);
        AddCharacters(assets);
        QuestAssets.Register(assets);
        LevelAssets.Register(assets);
        foreach (var kit in CarKit.All)
            AddCar(assets, kit);

        foreach (var (index, chaser) in ChaserCars.All.Index())
            assets.Add(ChaserCars.KeyOf(index + 1), () => chaser);

        assets.Add(RingCar.Key, () => RingCar.Template);

        return assets;
    }

    /// <summary>A drawing's key is its path under Art/, without the extension.</summary>
    private static void AddArt(AssetRegistry assets)
    {
        foreach (string path in ContentFiles.Paths.Where(path => path.StartsWith(ArtFolder, StringComparison.Ordinal)))
        {
            // The slice cuts by length alone, so "Art/ui/gold.svg" gives "ui/gold"; a file under
            // Art/ therefore has to end in ".svg" for its key to come out right.
            string key = path[ArtFolder.Length..^ArtExtension.Length];
            assets.Add(key, () => Art.Picture(key));
        }
    }

    private static void AddWheels(AssetRegistry assets)
    {
        // Index counts from 0 while wheels are built by a number from 1, hence the index + 1.
        foreach (var (index, design) in WheelDesign.All.Index())
        {
            string key = $"wheel/{design.Name}";
            assets.Add(key, () => new Template(design.Name, () => CarWheels.Build(index + 1)));
            assets.Add(key, () => CarThumbnails.Wheel(index + 1));
        }
    }

    private static void AddCharacters(AssetRegistry assets)
    {
        assets.Add("figure", () => FigureRig.Material);
        foreach (var (index, giver) in QuestGivers.All.Index())
            assets.Add(QuestGivers.KeyOf(index + 1), () => giver);

        foreach (var wardrobe in Wardrobe.All)
        {
            // The player is made here, outside the delegate, so that what is registered for this
            // wardrobe is one shared object.
            var player = CityPlayer.For(wardrobe);
            assets.Add(wardrobe.Key, () => player);
            assets.Add(wardrobe.Key, () => FigureThumbnails.Portrait(wardrobe.Look));
            foreach (var garment in Wardrobe.Garments)
            {
                string key = $"{wardrobe.Key}/{garment.Name}";
                assets.Add(key, () => wardrobe.MeshOf(garment));
                assets.Add(key, () => FigureThumbnails.Garment(wardrobe, garment));
            }
        }
    }

    private static void AddCar(AssetRegistry assets, CarKit kit)
    {
        assets.Add(kit.Name, () => CarThumbnails.Car(kit));
        assets.Add(CarGhosts.KeyOf(kit), () => CarGhosts.For(kit));
        foreach (var slot in Enum.GetValues<CarSlot>())
        {
            // With foreach, each delegate captures an id of its own; the single counter of a for
            // loop would be shared, and delegates run afterwards would see its final value.
            foreach (int id in Enumerable.Range(1, CarKit.PartsPerSlot))
            {
                string key = $"{kit.Name}/{slot}/{id}";
                assets.Add(key, () => new Template($"{slot} {id}", () => BuildPart(kit, slot, id)));
                assets.Add(key, () => CarThumbnails.Part(kit, slot, id));
            }
        }
    }

    private static SceneObject BuildPart(CarKit kit, CarSlot slot, int id) =>
        kit.Part(slot, id).Build(CarMaterials.Paint(kit.ShowColor));
}
