/*
 * Tests the quality picker, from first choice to stepping through the presets, and the way a
 * distance preset reaches cameras, culling and fog. The chosen quality is static and outlives a
 * test, so the constructor resets it by reflection before each one. Picker tests put a value into
 * Settings or Device first and then call StartPicker, because the picker makes its choice as it
 * starts. Camera tests build their objects by hand, run frames to let the first preset apply, and
 * read the results from the cameras and Graphics.Lighting.
 */
using System.Reflection;
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The quality picker and the camera's presets of distance.</summary>
public sealed class PresetTests : WorldTest
{
    /// <summary>
    /// Collects the presets announced by the static event, in order. Tests clear it after starting
    /// a picker when only the later changes matter.
    /// </summary>
    private readonly List<Quality> changes = [];

    public PresetTests()
    {
        QualityManager.OnQualityChanged += changes.Add;
        ForgetQuality();
    }

    /// <summary>
    /// The weaker of the two memories decides. 4096 with 512 is enough for High, but 8192 with 256
    /// drops to Normal, and 2047 falls to Low however large the graphics memory is.
    /// </summary>
    [Theory]
    [InlineData(8192, 1024, Quality.High)]
    [InlineData(4096, 512, Quality.High)]
    [InlineData(8192, 256, Quality.Normal)]
    [InlineData(2048, 256, Quality.Normal)]
    [InlineData(4096, 128, Quality.Low)]
    [InlineData(2047, 2048, Quality.Low)]
    public void AFirstStartPicksThePresetFromTheMemories(int memory, int graphics, Quality expected)
    {
        (Device.MemoryMegabytes, Device.GraphicsMemoryMegabytes) = (memory, graphics);
        StartPicker();
        Assert.Equal(expected, QualityManager.Quality);
        Assert.Equal((int)expected, Graphics.QualityLevel);
        // The default of -1 makes a missing entry fail here instead of passing for a preset.
        Assert.Equal((int)expected, Settings.GetInt(QualityManager.SettingKey, -1));
    }

    [Fact]
    public void AStoredSevenMeansUltraAndIsStoredAsThree()
    {
        // The value must be in Settings before the picker starts, since it is read, and rewritten
        // as 3, during the start.
        Settings.Set(QualityManager.SettingKey, 7);
        var picker = StartPicker();
        int stored = Settings.GetInt(QualityManager.SettingKey);
        Assert.Equal((Quality.Ultra, 3, 3), (QualityManager.Quality, stored, Graphics.QualityLevel));
        Assert.Equal("ULTRA", picker.status!.Text);
        Assert.Equal((false, true), (picker.btnNext!.Interactable, picker.btnPrev!.Interactable));

        // Drops what the start itself announced. Ultra is the top preset, so Next must then
        // announce nothing.
        changes.Clear();
        picker.Next();
        Assert.Empty(changes);

        // Four steps down but only three changes: the last call finds Low already set and must be
        // ignored.
        picker.Prev();
        picker.Prev();
        picker.Prev();
        picker.Prev();
        Assert.Equal([Quality.High, Quality.Normal, Quality.Low], changes);
        Assert.Equal((true, false), (picker.btnNext.Interactable, picker.btnPrev.Interactable));
    }

    [Fact]
    public void ALaterPickerWithTheSameStoredPresetLeavesItsOwnLooks()
    {
        Settings.Set(QualityManager.SettingKey, 1);
        // The first picker brings the stored preset into force. The second finds nothing to
        // change, so it keeps its placeholder text and both buttons enabled, and raises no event.
        StartPicker();
        changes.Clear();

        var later = StartPicker();
        Assert.Equal(("LATER", true, true), Looks(later));
        Assert.Empty(changes);
    }

    [Fact]
    public void APresetSetsTheCameraTheLensTheFogAndTheFirstCharacterFraming()
    {
        var camera = new Camera();
        var lens = new VirtualCamera();
        // The second preset's tree distance is negative on purpose, to show that it ends up as 0
        // in the camera's array rather than being passed on.
        var presets = new CameraRenderData
        {
            listCamLength = [Preset(500, 60, 40, 450), Preset(300, 45, 20, 280, (Layers.Car, 150), (Layers.Tree, -5))],
        };
        new SceneObject("Eye", camera, new CameraRenderManager { m_virtualCamera = lens, cameraRenderData = presets })
            .Spawn();
        new SceneObject("Lens", lens).Spawn();

        // A character camera found first, such as a cut-scene's, is not the player's.
        var other = Spawn(new ThirdPersonCamera());
        var follow = Spawn(new ThirdPersonCamera
        {
            States = [new(ThirdPersonCamera.AimingState) { FieldOfView = 44 }, new(ThirdPersonCamera.DefaultState)],
        });
        Spawn(new CharacterIngameController()).characterCamera = follow;
        Spawn(new SceneLighting(new Lighting()));
        // The frames let the manager start and apply the first preset in the list without being
        // asked.
        RunFrames();
        var fog = Graphics.Lighting;
        Assert.Equal((500, 60, 40, 450), (camera.FarClip, lens.Lens.FieldOfView, fog.FogStart, fog.FogEnd));

        var manager = camera.Require<CameraRenderManager>();
        manager.SettingsCamera(1);
        Assert.Equal((300, 300, 45), (camera.FarClip, lens.Lens.FarClip, lens.Lens.FieldOfView));
        // The array has one entry for each of the 32 layers; layers that the preset does not name,
        // such as the road, stay at 0.
        var culled = camera.LayerCullDistances;
        Assert.Equal((150, 0, 0), (culled[Layers.Car], culled[Layers.Tree], culled[Layers.Road]));
        Assert.Equal(32, camera.LayerCullDistances.Length);
        // Only the first listed state takes the preset's angle, here the aiming one because this
        // test lists it first. The state at index 1 keeps 58, and so does the camera that is not
        // the player's.
        Assert.Equal((45, 58), (follow.States[0].FieldOfView, follow.States[1].FieldOfView));
        Assert.Equal(58, other.States[0].FieldOfView);

        // This camera is never spawned, so the call has to work on one that has not started. It
        // changes the current state and the first listed one, and leaves the second at 44.
        var walking = new ThirdPersonCamera();
        CameraRender.SetCharacterView(walking, 70);
        var views = (walking.CurrentState.FieldOfView, walking.States[0].FieldOfView, walking.States[1].FieldOfView);
        Assert.Equal((70, 70, 44), views);

        // The list holds only indices 0 and 1, so index 2 must leave the values of preset 1 in
        // place.
        manager.SettingsCamera(2);
        Assert.Equal((300, 280), (camera.FarClip, Graphics.Lighting.FogEnd));
    }

    [Fact]
    public void WithoutThePlayerThePresetStillReachesTheCameraAndTheFog()
    {
        var camera = new Camera();
        // No character controller exists in this test, so nothing links this camera to the player
        // and its framing must stay at 58.
        var follow = Spawn(new ThirdPersonCamera());
        var presets = new CameraRenderData { listCamLength = [Preset(250, 35, 10, 200)] };
        new SceneObject("Eye", camera, new TimelineCameraRender { cameraRenderData = presets }).Spawn();
        RunFrames();
        Assert.Equal((250, 200), (camera.FarClip, Graphics.Lighting.FogEnd));
        Assert.Equal(58, follow.States[0].FieldOfView);
    }

    [Fact]
    public void TheGamesPresetsAreReadAndKeepTheirFogWithinTheFarClip()
    {
        var presets = CameraPresets.Data.listCamLength;
        Assert.True(presets.Count >= 2);
        // Checks start <= end <= far clip for every preset, bounds included. Fog ending beyond the
        // far clip would let distant objects vanish before the fog has hidden them.
        Assert.All(
            presets, preset => Assert.InRange(preset.FogEndDistance, preset.FogStartDistance, preset.farClipPlane));
        Assert.Equal(58, presets[0].FOV);
    }

    private static (string, bool, bool) Looks(QualityManager picker) =>
        (picker.status!.Text, picker.btnNext!.Interactable, picker.btnPrev!.Interactable);

    /// <summary>
    /// Each layer pair sets one culling distance; layers left out get no entry in the preset.
    /// </summary>
    private static CamLengthModel Preset(
        int far, int fov, int fogStart, int fogEnd, params (int Layer, float Metres)[] layers)
    {
        var preset = new CamLengthModel
        {
            farClipPlane = far,
            FOV = fov,
            FogStartDistance = fogStart,
            FogEndDistance = fogEnd,
        };
        foreach (var (layer, metres) in layers)
            preset.camLength[layer] = metres;

        return preset;
    }

    /// <summary>The preset lasts for the process, so each test begins with none.</summary>
    private static void ForgetQuality() =>
        typeof(QualityManager).GetField("quality", BindingFlags.NonPublic | BindingFlags.Static)!
            .SetValue(null, Quality.Unknown);

    private QualityManager StartPicker()
    {
        // The label's text is a marker: if it still reads LATER after the frames, the picker never
        // wrote to it.
        var picker = new QualityManager
        {
            status = new Label { Text = "LATER" },
            btnNext = new Button(),
            btnPrev = new Button(),
        };
        new Widget("Picker", picker, picker.status).Spawn();
        RunFrames();
        return picker;
    }
}
