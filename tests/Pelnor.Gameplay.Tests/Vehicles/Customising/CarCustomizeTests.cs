/*
 * Checks which parts, wheels and paint a car wears after loading a save and while the garage
 * previews items. The tests fill in the record before SpawnCar, then raise the load on the bridge
 * or send items through the garage. They read the result from the holders' children and from the
 * one finish that the painted meshes must share.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class CarCustomizeTests : CrashTest
{
    private PN_CarCustomize Swapper => Car.Require<PN_CarCustomize>();

    /// <summary>
    /// The expected names in the tests follow this order.
    /// </summary>
    private Transform[] Holders => [Swapper.upper!, Swapper.frontBumper!, Swapper.rearBumper!, Swapper.spoiler!];

    /// <summary>Of all painted meshes alike.</summary>
    private (Color Color, Texture? Dirt, float Gloss) Finish =>
        Paint.Select(paint => (paint.Color, paint.MainTexture, paint.Glossiness)).Distinct().Single();

    [Fact]
    public void ALoadedCarWearsWhatTheSaveNamesUnderItsDirt()
    {
        Record.Durability = 60;
        (Record.WheelID, Record.ColorID) = (3, 2);
        (Record.UpperID, Record.FrontBumperID, Record.RearBumperID, Record.SpoilerID) = (2, 3, 4, 2);
        Data.Save();
        SpawnCar();
        Assert.Equal((CarMaterials.Dirt[0], 0.5f), (Finish.Dirt, Finish.Gloss));

        // Twice in a frame, while the parts that were taken off still linger.
        Bridge.OnCarLoaded(Car.Object);
        Bridge.OnCarLoaded(Car.Object);
        // Compared before a frame runs, so a part just taken off must not put one count ahead of
        // the other.
        Assert.Equal(Paint.Count(), Swapper.colorMesh.Count);
        RunFrames();

        Assert.Equal(["Hood 2", "FrontBumper 3", "RearBumper 4", "Spoiler 2"], Holders.Select(Fitted));
        Assert.All(Swapper.listWheels, holder => Assert.Equal(Data.CurrentWheel!.Source!.Name, Fitted(holder)));
        // One wheel model serves all four holders, and the first and third are turned half round.
        Assert.Equal(
            [180, 0, 180, 0], Swapper.listWheels.Select(holder => MathF.Round(holder.Children[0].LocalEuler.Y)));
        Assert.Equal((Data.CurrentColor!.ColorCode, CarMaterials.Dirt[0], 1), Finish);
        // The dirt belongs to this car's paint and must not reach the colour's own material.
        Assert.Null(Data.CurrentColor.Mat!.MainTexture);
    }

    [Fact]
    public void ASaveThatNamesNoWheelOrColourLeavesTheStockOnesEvenAfterAFire()
    {
        Record.Durability = 0;
        // Has to be read first: with the id at 0 there is no current colour to ask.
        var stock = Data.CurrentColor!.ColorCode;
        Data.CurrentCarSave!.wheelID = Data.CurrentCarSave.colorId = 0;
        Assert.True(Data is { CurrentWheel: null, CurrentColor: null });
        SpawnCar();

        Car.ResetCarDamage();
        Assert.Equal((stock, null, 1), Finish);

        Bridge.OnCarLoaded(Car.Object);
        RunFrames();
        Assert.Equal((stock, null, 1), Finish);
        Assert.All(Swapper.listWheels, holder => Assert.Equal("Wheel", Fitted(holder)));
    }

    [Fact]
    public void TheGaragePreviewsAnItemWhereItsStateSaysWhileTheCarListens()
    {
        var garage = OpenGarage(Record);
        Record.Durability = 60;
        SpawnCar();
        var colour = Data.colors!.GetCustom(4)!;
        // Makes the spoiler preview a refusal, so the stock one is expected below.
        Swapper.UseSpoiler = false;

        // Colour is left out because it is previewed with a real colour entry instead of a model.
        GARAGE_STATE[] states = [.. Enum.GetValues<GARAGE_STATE>().Where(state => state != GARAGE_STATE.Color)];
        foreach (var state in states)
            Preview(state, new CustomModel { Source = new Template($"{state} on trial", () => new SceneObject("")) });

        Preview(GARAGE_STATE.Color, colour);
        // Once disabled, the swapper must ignore colour 5, so the finish stays that of colour 4.
        Swapper.Enabled = false;
        Preview(GARAGE_STATE.Color, Data.colors.GetCustom(5)!);

        Assert.Equal(
            ["Hood on trial", "Front on trial", "Rear on trial", "Spoiler", "Wheel on trial"],
            Holders.Append(Swapper.listWheels[3]).Select(Fitted));
        Assert.Equal((colour.ColorCode, CarMaterials.Dirt[0]), (Finish.Color, Finish.Dirt));

        void Preview(GARAGE_STATE state, CustomModel item)
        {
            garage.garageState = state;
            garage.LoadCustom(item);
            // The replaced part needs a frame to go, since Fitted accepts a single child.
            RunFrames();
        }
    }

    private static string Fitted(Transform holder) =>
        Assert.Single(holder.Children.ToArray()).Object.Name.Replace(Template.InstanceSuffix, "");
}
