using PN.Parking;

namespace Pelnor.Content;

/// <summary>A car of the player's garage: drivable, with the full voice of its engine, an exhaust and nitro.</summary>
/// <param name="Kit">Its model.</param>
/// <param name="Tuning">How it drives.</param>
/// <param name="Paint">Until the saved paint is put on.</param>
/// <param name="Wheel">The ID of its stock wheels.</param>
public sealed record OwnCar(CarKit Kit, CarTuning Tuning, Color Paint, int Wheel)
{
    /// <summary>Beside the engine's own voice, the loop that follows the speed only thickens the sound.</summary>
    private const float DroneVolume = 0.25f;

    public Template Template() => new(Kit.Name, Build);

    private SceneObject Build()
    {
        var size = Kit.Dimensions;
        var rig = new CarRig(Kit, CarMaterials.Paint(Paint), CarMaterials.PlayerGlass, wheel: Wheel);
        var car = new DrivableCar(rig, size, Tuning, DrivableCar.PlayerTag, parksOnWheels: true);

        CityFittings.Fit(car, size);
        car.Damage._carCustomize = car.Root.Add(PartSwapper(rig));
        LoosePanels.Fit(rig, Kit);
        AddEngine(car, size);
        AddNitro(car, size);
        return car.Root;
    }

    private static PN_CarCustomize PartSwapper(CarRig rig) => new()
    {
        UseColor = true,
        UseWheel = true,
        UseFrontBumper = true,
        UseRearBumper = true,
        UseSpoiler = true,
        UseUpper = true,
        listWheels = [.. rig.Wheels.Select(holder => holder.Transform)],
        frontBumper = rig.Holders[CarSlot.FrontBumper].Transform,
        rearBumper = rig.Holders[CarSlot.RearBumper].Transform,
        spoiler = rig.Holders[CarSlot.Spoiler].Transform,
        upper = rig.Holders[CarSlot.Hood].Transform,
    };

    private static void AddNitro(DrivableCar car, CarDimensions size)
    {
        car.Controller.useNOS = true;
        car.Controller.NOSClip = DrivingSounds.Nitro;
        car.Root.Add([.. size.Exhausts.Select(ExhaustEffects.Tailpipe)]);
        car.Root.Add(new PN_CarNitro { nitro = car.Root.Add(ExhaustEffects.NitroTrail(size.Exhausts)) });
    }

    private void AddEngine(DrivableCar car, CarDimensions size)
    {
        var voice = new engineAudio
        {
            lowAccelClip = Tuning.Engine.LowAccel,
            lowDecelClip = Tuning.Engine.LowDecel,
            highAccelClip = Tuning.Engine.HighAccel,
            highDecelClip = Tuning.Engine.HighDecel,
        };
        var fumes = size.Exhausts.Select(ExhaustEffects.Fumes);
        var engine = new SceneObject("Engine", [voice, .. fumes]) { Active = false };
        car.Root.Add(engine, new Ignition { whileRunning = engine });
        car.Root.Require<AudioSource>().Volume = DroneVolume;
    }
}
