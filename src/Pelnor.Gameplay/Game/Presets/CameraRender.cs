using Pelnor.Kits;

/// <summary>
/// Puts a camera to one of the presets of distance: its far clip and per-layer cull distances, the lens of a
/// virtual camera, the character camera's field of view, and the scene's fog. It starts with the first preset.
/// </summary>
public abstract class CameraRender : Component
{
    /// <summary>This object's own camera when none is given.</summary>
    public Camera? m_camera;

    public VirtualCamera? m_virtualCamera;
    public CameraRenderData? cameraRenderData;

    /// <summary>An index past the end changes nothing.</summary>
    public void SettingsCamera(int index)
    {
        var presets = cameraRenderData?.listCamLength;
        if (presets == null || index < 0 || index >= presets.Count)
            return;

        var preset = presets[index];
        if (m_camera != null)
        {
            m_camera.FarClip = preset.farClipPlane;
            var distances = new float[CamLengthModel.LayerCount];
            for (int layer = 0; layer < distances.Length && layer < preset.camLength.Length; layer++)
            {
                if (preset.camLength[layer] > 0)
                    distances[layer] = preset.camLength[layer];
            }

            m_camera.LayerCullDistances = distances;
        }

        if (m_virtualCamera != null)
            (m_virtualCamera.Lens.FarClip, m_virtualCamera.Lens.FieldOfView) = (preset.farClipPlane, preset.FOV);

        if (CharacterIngameController.Instance.OrNull() is { } city)
            SetCharacterView(city.characterCamera.OrNull(), preset.FOV);

        Graphics.Lighting.FogStart = preset.FogStartDistance;
        Graphics.Lighting.FogEnd = preset.FogEndDistance;
    }

    /// <summary>
    /// The first of the character camera's framings named for walking or aiming takes the field of view; only that
    /// one, even when both are there.
    /// </summary>
    public static void SetCharacterView(ThirdPersonCamera? characterCamera, float fieldOfView)
    {
        var states = characterCamera?.States;
        int index = states?.FindIndex(static state =>
            state.Name is ThirdPersonCamera.DefaultState or ThirdPersonCamera.AimingState) ?? -1;
        if (index < 0)
            return;

        var old = states![index];
        states[index] = old with { FieldOfView = fieldOfView };

        // The camera holds on to the framing that it shows, so it is handed the new one.
        if (characterCamera!.CurrentState == old)
            characterCamera.ChangeState(old.Name, smoothly: false);
    }

    protected override void OnStart()
    {
        m_camera ??= Get<Camera>();
        SettingsCamera(0);
    }
}
