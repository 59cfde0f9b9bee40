/*
 * Wraps a Thumbnail in a Sprite for each subject. The methods choose only the width, the view
 * angles and the materials, and pass Picture a function that builds the model, not the model
 * itself.
 */
namespace Pelnor.Content;

/// <summary>The pictures of cars, parts and wheels in lists. Each is drawn from its model when first shown.</summary>
public static class CarThumbnails
{
    private const int Width = 384;
    private const int Height = 240;

    /// <summary>
    /// Without parts the rig uses the kit's welded body, and makes no doors, holders or shadow
    /// form.
    /// </summary>
    public static Sprite Car(CarKit kit) => Picture(Width, new Vector3(13, 136, 0), () =>
        new CarRig(kit, CarMaterials.Paint(kit.ShowColor), CarMaterials.TrafficGlass, parts: null).Root);

    public static Sprite Part(CarKit kit, CarSlot slot, int id) =>
        Picture(Width, ViewOf(slot), () => kit.Part(slot, id).Build(CarMaterials.Paint(kit.ShowColor)));

    /// <summary>
    /// The height serves as the width too, which makes the picture square.
    /// </summary>
    public static Sprite Wheel(int id) => Picture(Height, new Vector3(8, 292, 0), () => CarWheels.Build(id));

    private static Vector3 ViewOf(CarSlot slot) => slot switch
    {
        CarSlot.Hood => new Vector3(36, 155, 0),
        CarSlot.FrontBumper => new Vector3(6, 162, 0),
        CarSlot.RearBumper => new Vector3(6, 18, 0),
        _ => new Vector3(24, 32, 0),
    };

    private static Sprite Picture(int width, Vector3 viewAngles, Func<SceneObject> model) =>
        new(new Thumbnail(width, Height, model) { ViewAngles = viewAngles });
}
