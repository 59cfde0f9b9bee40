using PN.Parking;

namespace Pelnor.Content;

/// <summary>
/// The arena's opponents: heavy cars in near-black paint with a red-striped carbon hood, a red light bar on the roof
/// and a red health bar over them, so that they read as hostile from across the arena. Their driver waits switched off
/// until the quest lets them loose.
/// </summary>
public static class ChaserCars
{
    /// <summary>The tag of a chaser and its colliders: neither the player's nor the traffic's.</summary>
    public const string ChaserTag = "CarAI";

    /// <summary>In km/h; the driver draws its own top speed below this when it starts.</summary>
    private const float TopSpeed = 50;

    private static readonly Chaser[] Crew =
    [
        new("muscle", 3, 0x1C1D22, 1700),
        new("rally", 4, 0x23252B, 1500),
        new("grand-tourer", 4, 0x18191D, 1750),
    ];

    /// <summary>The chasers that the quest data may name, by the key "chaser/N" from 1.</summary>
    public static IReadOnlyList<Template> All { get; } =
        [.. Crew.Select((chaser, index) => chaser.Template(index + 1))];

    public static string KeyOf(int number) => $"chaser/{number}";

    /// <param name="Kit">By the key of its <see cref="CarKit"/>.</param>
    /// <param name="Parts">The set of parts whose hood is carbon with a red stripe.</param>
    /// <param name="Paint">As 0xRRGGBB.</param>
    private sealed record Chaser(string Kit, int Parts, int Paint, float Mass)
    {
        private const float Ride = 1.8f;

        private const int Gears = 3;

        /// <summary>Hard pulling, so that a chaser gets up to speed again soon after it has backed off.</summary>
        private const float Accel = 130;

        /// <summary>Metres above the roof of the health bar, and its size in the world.</summary>
        private const float BarHeight = 1.1f, BarWidth = 1.8f, BarThickness = 0.22f;

        /// <summary>Units of the bar's canvas to a metre.</summary>
        private const float BarUnits = 100;

        public Template Template(int number) => new($"Chaser {number}", Build);

        private SceneObject Build()
        {
            var kit = CarKit.Named(Kit);
            var size = kit.Dimensions;
            var tuning = new CarTuning(TopSpeed, Accel, Mass, Ride, Gears, EngineSounds.Muscle);
            var rig = new CarRig(kit, CarMaterials.Paint(Color.Hex((uint)Paint)), CarMaterials.TrafficGlass, parts: Parts,
                distant: true);
            var car = new DrivableCar(rig, size, tuning, ChaserTag, parksOnWheels: true);
            car.Controller.isCarAI = true;
            car.Controller.engineTorque = tuning.EngineTorque;
            CityFittings.Fit(car, size);

            var (bar, fill, health) = HealthBar(size);
            car.Root.Add(LightBar(size), health);
            car.Root.Add(new PN_CarAI
            {
                Enabled = false,
                bodyCollider1 = car.ParkedBody,
                bodyCollider2 = car.DrivenBody,
                frontTrigger = car.FrontTrigger,
                wheelCollider = car.Wheels,
                healthUI = health,
                healthBar = bar,
                fillImage = fill,
            });
            return car.Root;
        }

        /// <summary>A red bar over a dark well, in a canvas that the driver turns to the camera.</summary>
        private static (Slider Bar, Image Fill, SceneObject Health) HealthBar(CarDimensions size)
        {
            var fill = new Image { Color = Color.Hex(0xEC1C1C) };
            var fillWidget = new Widget("Fill", fill).Fill();
            var bar = new Slider { Max = 100, Interactable = false, Value = 100, Bar = fillWidget.Rect };
            var health = new Widget("Health", new Canvas { InWorld = true },
                new Widget("Bar", new Image { Color = Color.Hex(0x101216, 0.85f) }, bar,
                    new Widget("Track", fillWidget).Fill(3)).Fill())
            {
                LocalPosition = Vector3.Up * (size.Body.Max.Y + BarHeight),
                LocalScale = new Vector3(1 / BarUnits),
                Active = false,
            }.Sized(BarWidth * BarUnits, BarThickness * BarUnits);
            return (bar, fill, health);
        }

        /// <summary>A glowing red bar across the roof.</summary>
        private static SceneObject LightBar(CarDimensions size)
        {
            var cabin = size.Cabin;
            var builder = new MeshBuilder();
            builder.Paint(Color.Hex(0x15161A)).Box(Vector3.Zero, new(cabin.Size.X * 0.7f, 0.08f, 0.3f));
            builder.Paint(Palette.Red, glow: 0.8f).Box(Vector3.Up * 0.09f, new(cabin.Size.X * 0.66f, 0.1f, 0.24f));
            return new SceneObject("Light bar", new MeshRenderer(builder.Build("Light bar"), Props.Plain))
            {
                LocalPosition = new Vector3(0, cabin.Max.Y + 0.04f, cabin.Center.Z),
            };
        }
    }
}
