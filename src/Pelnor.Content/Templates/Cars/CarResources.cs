using PN.Parking;

namespace Pelnor.Content;

/// <summary>The two resources that every car loads by name.</summary>
public static class CarResources
{
    public static void Register()
    {
        Resources.Register(PN_CarSettings.ResourceName, SharedSettings);
        Resources.Register(PN_GroundMaterrial.ResourceName, Grounds.Table);
    }

    private static PN_CarSettings SharedSettings() => new()
    {
        // The controls hold a light brake when no pedal is pressed, which would put every standing car in reverse.
        autoReverse = false,
        useFuel = true,
        maxWindSoundVolume = 0.5f,
        skidmarksManager = new Template("Skid Marks", () => new SceneObject("Skid Marks", new PN_SkidMarksManager())),
    };
}
