/*
 * Builds the object trees of two scenes that share a showroom and a lens. In the garage the car's
 * holder stays still while the camera rig turns about it; in the character scene the camera stays
 * still and a turntable turns the figure. Both builders are iterators, so their bodies run only as
 * the scene's objects are enumerated, and each enumeration makes new objects. Each gives its
 * controller the transforms and particle systems that it works with, so these are made before or
 * within the controller's initializer.
 */
using PN.Parking;

namespace Pelnor.Content;

/// <summary>The two scenes in the showroom: the garage, with a car on its stage, and the character scene.</summary>
public static class GarageSceneContent
{
    private const float FieldOfView = 34;

    /// <summary>The car shows its nose and its left side to the camera's first place.</summary>
    private static readonly Quaternion CarFacing = Quaternion.Euler(0, 232, 0);

    /// <summary>The lens in its rig, which turns about the car.</summary>
    private static readonly Vector3 LensPlace = new(0, 1.5f, -8.3f);

    /// <summary>
    /// Pitches the lens down onto the rig's own pivot: 8.3 m back, 10.2 degrees drop the line of
    /// sight by about 1.5 m, which is the lens's height above the rig. Change it together with the
    /// lens's place, or the car leaves the middle of the picture as the rig turns.
    /// </summary>
    private static readonly Quaternion LensTilt = Quaternion.Euler(10.2f, 0, 0);

    public static SceneDefinition Definition { get; } = new(LocalConfig.sceneName[LocalConfig.GarageScene], Garage);

    public static SceneDefinition CharacterScene { get; } =
        new(LocalConfig.sceneName[LocalConfig.CharacterScene], Wardrobe);

    private static IEnumerable<SceneObject> Garage()
    {
        foreach (var part in Showroom.Build(stageRadius: 3.4f))
            yield return part;

        var home = new SceneObject("Main") { LocalPosition = Vector3.Up * 0.6f };
        // The rig starts in the pose of the home object, which is also the main viewpoint, so the
        // two must keep the same position.
        var rig = new SceneObject("Camera rig", Lens(LensPlace, LensTilt)) { LocalPosition = home.LocalPosition };
        rig.Add(new Rotation { target = rig.Transform, xSensitivity = 0.2f });
        yield return rig;
        yield return CategoryLayout.Build(out var categories);

        var holder = new SceneObject("Car holder");
        // The viewpoints are turned by this same rotation, so they stay true to the car only while
        // the holder has it.
        holder.Transform.LocalRotation = CarFacing;
        var root = new SceneObject("Garage", new InputReceiveManager(), holder, home);
        var garage = new GarageController
        {
            carHolder = holder.Transform,
            rotCamera = rig.Transform,
            carCustomize = root.Add(new LoadCarCustomize()),
            camPos = root.Add(Viewpoints(root, home.Transform)),
            loadParticle = Emitter(root, Shimmer()),
            unlockParticle = Emitter(root, Celebration(radius: 2.2f)),
        };
        root.Add(garage, new CarOnShow(garage, categories));
        yield return root;
    }

    private static IEnumerable<SceneObject> Wardrobe()
    {
        foreach (var part in Showroom.Build(stageRadius: 1.1f))
            yield return part;

        yield return Lens(new Vector3(0, 1.5f, -5.5f), Quaternion.Euler(4.4f, 0, 0));

        // The finger sets the turntable's rotation outright, so it is the place on it that faces the camera.
        var place = Props.Place(new SceneObject("Place"), Vector3.Up * Showroom.StageTop, Quaternion.Euler(0, 192, 0));
        var turntable = new SceneObject("Turntable", place);
        // The sensitivity has the opposite sign to the garage's, as here the subject turns and not
        // the camera.
        turntable.Add(new Rotation { target = turntable.Transform, isCharacter = true, xSensitivity = -0.4f });

        var root = new SceneObject("Wardrobe", turntable);
        var celebration = Emitter(root, Celebration(radius: 0.7f));
        root.Add(new CharacterCustomController { charPos = place.Transform, unlockParticle = celebration });
        yield return root;
    }

    /// <summary>
    /// The pose is relative to the parent: the garage hangs this lens in its rig, while the
    /// character scene places it at the top level.
    /// </summary>
    private static SceneObject Lens(Vector3 position, Quaternion rotation)
    {
        var camera = new Camera { FieldOfView = FieldOfView, Clear = ClearMode.Background, Background = Palette.Navy };
        return Props.Place(new SceneObject("Camera", camera), position, rotation);
    }

    private static PN_CamPos Viewpoints(SceneObject root, Transform home)
    {
        return new PN_CamPos
        {
            mainPos = home,
            wheelPos = View("Wheel", eye: new(-6.2f, 1.1f, 3.2f), subject: new(0, 0.45f, 0.2f)),
            colorPos = View("Color", eye: new(-7.2f, 3, 2.4f), subject: new(0, 0.5f, 0)),
            upperPos = View("Hood", eye: new(-3.4f, 3.2f, 6.4f), subject: new(0, 0.35f, 1)),
            frontBumperPos = View("Front", eye: new(-2.4f, 1.1f, 6.8f), subject: new(0, 0.5f, 1.6f)),
            rearBumperPos = View("Rear", eye: new(-2.4f, 1.1f, -6.8f), subject: new(0, 0.5f, -1.6f)),
            spoilerPos = View("Spoiler", eye: new(-3.8f, 2.5f, -6.2f), subject: new(0, 0.6f, -1.1f)),
        };

        // The pose of the rig that puts its lens at the eye, given as seen from the car.
        Transform View(string name, Vector3 eye, Vector3 subject)
        {
            // Solved backwards from the lens: turn * LensTilt must look from eye to subject, and
            // the rig's position plus turn * LensPlace must equal the turned eye. For "Front", the
            // eye (-2.4, 1.1, 6.8) becomes about (-3.9, 1.1, -6.1) in the scene.
            var turn = Quaternion.LookRotation(CarFacing * (subject - eye)) * Quaternion.Inverse(LensTilt);
            return root.Add(Props.Place(new SceneObject(name), CarFacing * eye - turn * LensPlace, turn)).Transform;
        }
    }

    /// <summary>
    /// Hands back the system it was given, so that a controller's field can be set in the same
    /// expression that hangs the emitter under the root.
    /// </summary>
    private static ParticleSystem Emitter(SceneObject root, ParticleSystem system)
    {
        root.Add(new SceneObject("Particles", system) { LocalPosition = Vector3.Up * Showroom.StageTop });
        return system;
    }

    private static ParticleSystem Shimmer() => new()
    {
        Material = EffectMaterials.Glow,
        Bursts = [new Burst(0, 50)],
        Shape = EmitterShape.Box(new Vector3(4.6f, 0, 4.6f), Vector3.Up),
        Lifetime = (0.4f, 0.8f),
        Speed = (1.5f, 4),
        Size = (0.06f, 0.14f),
        Streak = 0.06f,
        Colors = [Palette.Cyan, Color.White],
        ColorOverLife = new Gradient((0, Color.White), (1, Color.White with { A = 0 })),
    };

    /// <summary>
    /// The radius widens the cone and also enlarges the shards: 2.2 gives sizes of about 0.14 to
    /// 0.23, and 0.7 about 0.08 to 0.14.
    /// </summary>
    private static ParticleSystem Celebration(float radius) => new()
    {
        Material = EffectMaterials.Shard,
        Bursts = [new Burst(0, 70), new Burst(0.15f, 50)],
        Shape = EmitterShape.Cone(Vector3.Up, 25, radius),
        Lifetime = (1.2f, 1.8f),
        Speed = (5, 10),
        Drag = 2.2f,
        Acceleration = Vector3.Up * -5,
        Size = (0.05f + radius * 0.04f, 0.1f + radius * 0.06f),
        Spin = (-500, 500),
        Colors = [Palette.Amber, Palette.Cyan, Palette.Red, Palette.Green, Color.White],
    };
}
