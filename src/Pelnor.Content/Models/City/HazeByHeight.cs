namespace Pelnor.Content;

/// <summary>
/// Thins the haze and lengthens the view as the main camera climbs above the roofs, so that the town seen from the
/// air is the town and not a wall of fog. On the ground it changes nothing. Whatever else sets the fog, such as a
/// camera's preset, sets the ground's, which this then stretches.
/// </summary>
public sealed class HazeByHeight : Component
{
    /// <summary>Metres above the street up to which the view is as on the ground.</summary>
    public float Roofs = 18;

    /// <summary>Metres of climb above <see cref="Roofs"/> that stretch the view by as much again.</summary>
    public float ClimbPerStretch = 45;

    /// <summary>The most that the view is stretched, which keeps its cost within reason.</summary>
    public float MostStretch = 3;

    private (float Start, float End) ground, written;
    private Camera? stretched;

    protected override void OnLateFrame()
    {
        var camera = Graphics.MainCamera;
        var lighting = Graphics.Lighting;
        if (camera == null)
            return;

        if ((lighting.FogStart, lighting.FogEnd) != written)
            ground = (lighting.FogStart, lighting.FogEnd);

        float stretch = Maths.Clamp(1 + (camera.Transform.Position.Y - Roofs) / ClimbPerStretch, 1, MostStretch);
        written = (ground.Start * stretch, ground.End * stretch);
        (lighting.FogStart, lighting.FogEnd) = written;
        if (stretched != camera && stretched.Exists())
            stretched!.Reach = 1;

        camera.Reach = stretch;
        stretched = camera;
    }

    protected override void OnDisabled()
    {
        if (stretched.Exists())
            stretched!.Reach = 1;

        if (written != default)
            (Graphics.Lighting.FogStart, Graphics.Lighting.FogEnd) = ground;

        (written, stretched) = (default, null);
    }
}
