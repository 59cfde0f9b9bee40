/*
 * Builds a bare scene of daylight, ground and one camera, then stands cars in it one after another
 * and photographs them. Start has to run before Play, since it loads the scene with the camera
 * that Shoot moves. Cars are spawned at or near the origin, where Shoot aims, and each is
 * destroyed before the next, or they would stand inside one another. The thumbnails have to come
 * last, as their canvas is spawned on the screen and not taken down.
 */
namespace Pelnor.Playtest;

/// <summary>Stands each car on an empty square in the game's daylight, and takes its pictures.</summary>
public sealed class CarGalleryScenario()
    : Scenario("car-gallery", "Photographs every car, its parts, the stages of wear and the thumbnails.")
{
    private const int HighQuality = 2;

    /// <summary>
    /// Yaw is the way the camera looks, not the side it stands on: at 0 it stands on the -Z side
    /// and looks along +Z, and at 142 it stands on the +Z side and looks back.
    /// </summary>
    private static readonly Viewpoint FrontQuarter = new(Pitch: 12, Yaw: 142, Distance: 7.4f, FieldOfView: 25);
    private static readonly Viewpoint RearQuarter = FrontQuarter with { Yaw = 36 };
    private static readonly Viewpoint Chase = new(Pitch: 14, Yaw: 0, Distance: 5.2f, FieldOfView: 45);

    private readonly Camera camera = new();

    public override void Start(GameDriver game)
    {
        Graphics.QualityLevel = HighQuality;
        Scenes.LoadNow(new SceneDefinition("Gallery", () => [Daylight.Build(), Ground(), new("Camera", camera)]));
    }

    public override void Play(GameDriver game)
    {
        foreach (var (index, kit) in CarKit.All.Index())
            Photograph(game, kit, $"{index + 1:00}-{kit.Name}");

        PhotographWear(game, CarKit.All[0]);
        PhotographGhost(game, CarKit.All[0]);
        PhotographThumbnails(game, CarKit.All[0]);
    }

    private static SceneObject Ground()
    {
        var builder = new MeshBuilder { Color = Color.Hex(0x6B7482) };
        builder.Floor(Vector3.Zero, 400, 400);
        // The shadow hangs on the ground, not on a car, so one serves every kit and stays at the
        // origin when a car is placed elsewhere.
        var shadow = BlobShadow.Create(width: 2.7f, length: 5.4f);
        return new SceneObject("Ground", new MeshRenderer(builder.Build(), new Material()), shadow);
    }

    private static void PhotographThumbnails(GameDriver game, CarKit kit)
    {
        var ids = Enumerable.Range(1, CarKit.PartsPerSlot);
        // The cars come first, then parts 1 to PartsPerSlot of each slot on the given kit, then
        // the wheels. A slot added to CarSlot or a higher count joins the sheet without a change
        // here.
        Sprite[] pictures =
        [
            .. CarKit.All.Select(CarThumbnails.Car),
            .. Enum.GetValues<CarSlot>().SelectMany(slot => ids.Select(id => CarThumbnails.Part(kit, slot, id))),
            .. Enumerable.Range(1, CarWheels.Count).Select(CarThumbnails.Wheel),
        ];
        var cell = new Vector2(160, 100);
        var grid = Blocks.Grid(6, cell, [.. pictures.Select(picture => Blocks.Picture(picture, cell.X, cell.Y))]);
        Blocks.ScreenCanvas("Thumbnails", order: 0, Blocks.Dimmer(), grid).Spawn();
        game.Wait(1);
        game.Shot("thumbnails");
    }

    private void Photograph(GameDriver game, CarKit kit, string name)
    {
        var paint = CarMaterials.Paint(kit.ShowColor);
        for (int parts = CarKit.StockPart; parts <= CarKit.PartsPerSlot; parts++)
        {
            // Wheels go up in twos with the parts: set 1 gets wheel 1, set 2 wheel 3, set 3 wheel
            // 5. A higher PartsPerSlot thus asks for wheels up to 2 * PartsPerSlot - 1.
            var car = new CarRig(kit, paint, CarMaterials.PlayerGlass, parts, wheel: 2 * parts - 1);
            car.Root.Spawn();
            Shoot(game, FrontQuarter, $"{name}-{parts}-front");
            Shoot(game, RearQuarter, $"{name}-{parts}-rear");
            if (parts == CarKit.StockPart)
            {
                car.Lights[CarLamp.Brake].Active = true;
                Shoot(game, Chase, $"{name}-braking");
            }

            car.Root.Destroy();
        }
    }

    private void PhotographWear(GameDriver game, CarKit kit)
    {
        var dirty = CarMaterials.Dirt.Select(dirt =>
        {
            var paint = CarMaterials.Paint(kit.ShowColor);
            paint.MainTexture = dirt;
            return paint;
        });
        foreach (var (stage, paint) in dirty.Append(CarMaterials.BurntPaint).Index())
        {
            var car = new CarRig(kit, paint, CarMaterials.BrokenGlass);
            // Stages count from 0, so the door is shut at the first and swings 12° wider at each
            // one after: 0, 12, 24 and so on.
            car.Doors[0].Transform.LocalEuler = new Vector3(0, 12 * stage, 0);
            // The burnt paint is appended last, and only that stage loses its windows; the dirty
            // ones keep them, in broken glass.
            foreach (var window in car.Windows)
                window.Enabled = paint != CarMaterials.BurntPaint;

            car.Root.Spawn();
            Shoot(game, FrontQuarter, $"wear-{stage + 1}");
            car.Root.Destroy();
        }
    }

    /// <summary>The car beside its ghost, which should read as the same car, see-through.</summary>
    private void PhotographGhost(GameDriver game, CarKit kit)
    {
        var car = new CarRig(kit, CarMaterials.Paint(kit.ShowColor), CarMaterials.PlayerGlass);
        car.Root.Transform.LocalPosition = Vector3.Right * 1.6f;
        car.Root.Spawn();
        var ghost = CarGhosts.For(kit).Instantiate(Vector3.Right * -1.6f, Quaternion.Identity);
        // The two stand 3.2 apart, so the camera backs off from 7.4 to 11 to take in both.
        Shoot(game, FrontQuarter with { Distance = 11 }, "ghost");
        car.Root.Destroy();
        ghost.Destroy();
    }

    private void Shoot(GameDriver game, Viewpoint from, string name)
    {
        var subject = Vector3.Up * 0.75f;
        var rotation = Quaternion.Euler(from.Pitch, from.Yaw, 0);
        // Stepping back from the subject along the view direction keeps the subject in the middle
        // for any angle. With pitch 14 and distance 5.2 the camera is 0.75 + 5.2 * sin 14°, about
        // 2.0, above the ground.
        camera.Transform.SetPose(subject - rotation * Vector3.Forward * from.Distance, rotation);
        camera.FieldOfView = from.FieldOfView;
        // A frame has to pass with the new pose before the picture, or it could show the previous
        // view.
        game.Frame();
        game.Shot(name);
    }

    private readonly record struct Viewpoint(float Pitch, float Yaw, float Distance, float FieldOfView);
}
