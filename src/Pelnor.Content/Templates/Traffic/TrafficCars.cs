using Pelnor.Kits;
using PN.Parking;

namespace Pelnor.Content;

/// <summary>
/// The town's own cars: everyday bodies in everyday paint, a few of them bright, which the traffic drives and the
/// player may take over. Each template has a name of its own, and the traffic numbers its instances.
/// </summary>
public static class TrafficCars
{
    /// <summary>In km/h: the traffic never needs more, and a taken car should not outrun the player's own.</summary>
    private const float TopSpeed = 100;

    private static readonly TrafficCar[] Fleet =
    [
        new("hatchback", 0xE0533F, 1050, EngineSounds.Small),
        new("saloon", 0x3F7FC4, 1350, EngineSounds.Small),
        new("van", 0xF2EBDD, 1800, EngineSounds.Small),
        new("wagon", 0x6FC2A3, 1500, EngineSounds.Small),
        new("pickup", 0xC9533A, 1900, EngineSounds.Muscle),
        new("hatchback", 0xF2C14E, 1050, EngineSounds.Small),
        new("saloon", 0xB9BEC6, 1350, EngineSounds.Small),
        new("offroader", 0x2F4A66, 2000, EngineSounds.Muscle),
        new("coupe", 0x8A4FA3, 1200, EngineSounds.Sports),
        new("van", 0x4E9FD6, 1800, EngineSounds.Small),
        new("wagon", 0x3A3D44, 1500, EngineSounds.Small),
        new("muscle", 0xF07A2E, 1600, EngineSounds.Muscle),
    ];

    /// <summary>For the traffic of a scene, in the order in which it takes them.</summary>
    public static TrafficVehicleSet Set { get; } = new([.. Fleet.Select((car, i) => car.Template(i + 1))]);

    /// <summary>One car of the fleet.</summary>
    /// <param name="Kit">By the key of its <see cref="CarKit"/>.</param>
    /// <param name="Paint">As 0xRRGGBB.</param>
    private sealed record TrafficCar(string Kit, int Paint, float Mass, EngineSounds Engine)
    {
        /// <summary>Metres within which its engine, and its horn, are heard at full strength.</summary>
        private const float HumReach = 5, HornReach = 14;

        private const float HumVolume = 0.45f;

        private const float Ride = 1.7f;

        private const int Gears = 4;

        /// <summary>Fuel for each metre: a tank lasts about 40 km.</summary>
        private const float Consumption = 0.0025f;

        public Template Template(int number) => new($"Traffic {Kit} {number:00}", Build);

        private SceneObject Build()
        {
            var kit = CarKit.Named(Kit);
            var size = kit.Dimensions;
            var tuning = new CarTuning(TopSpeed, 100, Mass, Ride, Gears, Engine);
            var rig = new CarRig(kit, CarMaterials.Paint(Color.Hex((uint)Paint)), CarMaterials.TrafficGlass, distant: true);
            var car = new DrivableCar(rig, size, tuning, DrivableCar.TrafficTag, parksOnWheels: false);
            car.Trigger.isCarBot = true;
            car.Controller.energyConsumption = Consumption;
            car.Controller.energy = car.Controller.maxEnergy;
            CityFittings.Fit(car, size);
            car.Root.Add(Driver(car, size));
            return car.Root;
        }

        private global::TrafficCar Driver(DrivableCar car, CarDimensions size) => new()
        {
            car = car.Controller,
            door = car.Trigger,
            body = size.Body,
            wheelbase = size.Wheels[0].Z - size.Wheels[2].Z,
            lights = car.Root.Get<PN_CarLight>(),
            hum = car.Root.Add(new SceneObject("Hum", new AudioSource
            {
                Enabled = false,
                Clip = Engine.Loop,
                Loop = true,
                PlayOnEnable = true,
                Positional = true,
                MinDistance = HumReach,
                Volume = HumVolume,
                DopplerLevel = 0,
            })).Require<AudioSource>(),
            horn = car.Root.Add(new SceneObject("Horn", new AudioSource
            {
                Clip = InterfaceSounds.Horn,
                Positional = true,
                MinDistance = HornReach,
            })).Require<AudioSource>(),
        };
    }
}
