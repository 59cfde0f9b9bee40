namespace Pelnor.Content;

/// <summary>The garage, a stage with a car on it, and the character scene, which has the same stage.</summary>
public static class GarageSceneContent
{
    private const float StageRadius = 3.4f;
    private const float StageHeight = 0.14f;

    public static SceneDefinition Definition { get; } = new(LocalConfig.sceneName[LocalConfig.GarageScene], Build);

    public static SceneDefinition CharacterScene { get; } = new(LocalConfig.sceneName[LocalConfig.CharacterScene], Showroom);

    private static IEnumerable<SceneObject> Build() => Showroom().Append(CarOnShow());

    private static IEnumerable<SceneObject> Showroom()
    {
        var lighting = new Lighting { ToSun = new(-0.45f, 0.8f, -0.4f), Horizon = Palette.Navy, FogStart = 9, FogEnd = 26 };
        yield return new SceneObject("Lights", new SceneLighting(lighting));
        yield return new SceneObject("Camera", new Camera { FieldOfView = 34, Clear = ClearMode.Background, Background = Palette.Navy })
        {
            LocalPosition = new(0, 2.5f, -8.6f),
            LocalEuler = new(12, 0, 0),
        };
        yield return new SceneObject("Stage", new MeshRenderer(Stage(), new Material()));
    }

    private static SceneObject CarOnShow()
    {
        var kit = CarKit.All[0];
        var car = new CarRig(kit, CarMaterials.Paint(kit.ShowColor), CarMaterials.PlayerGlass).Root;
        return new SceneObject("Car", car) { LocalEuler = new(0, 218, 0) };
    }

    private static Mesh Stage()
    {
        var stage = new MeshBuilder();
        stage.Paint(Palette.Tile).Floor(-Vector3.Up * StageHeight, 80, 80);
        stage.Paint(Palette.Cyan, glow: 1).Cylinder(-Vector3.Up * StageHeight, -Vector3.Up * StageHeight / 2, StageRadius + 0.1f, 64);
        stage.Paint(Color.Hex(0x8593c4)).Cylinder(-Vector3.Up * StageHeight, Vector3.Zero, StageRadius, 64);
        return stage.Build("Stage");
    }
}
