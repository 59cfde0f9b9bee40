/*
 * Assembles the scene on a CutSceneStage from the site's position and heading. Build places the
 * marks, adds the tracks in the order that numbers them, then films the car with two moving shots.
 * Finish comes last, since it hands the tracks and their bindings to the player.
 */
using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// Shows off the player's current car at a place: it rolls forward out of the shade while the camera circles it
/// from the front wheel round to the tail. Track 0 takes the car.
/// </summary>
public static class IntroCutScene
{
    private const float Seconds = 6;

    public static Template At(CitySite site) => new("Intro cut-scene", () => Build(site));

    private static SceneObject Build(CitySite site)
    {
        var intro = new PlayableIntro();
        var stage = new CutSceneStage("Intro cut-scene", intro);
        var place = stage.Place(new SceneObject("Car place"), site.Position, site.Yaw);
        var carPos = place.Add(new SceneObject("carPos"));
        var ahead = site.Forward;
        var across = Vector3.Cross(Vector3.Up, ahead);
        // Metres along the heading from carPos: 4 in the first three seconds, then 0.4 in the
        // last, so the car eases to a stop.
        PoseKey[] roll = [new(0.5f, new(0, 0, -3)), new(3.5f, new(0, 0, 1)), new(4.5f, new(0, 0, 1.4f))];
        var aim = carPos.Add(new SceneObject("Aim"));

        stage.Track(new TransformTrack { Name = "Car", Keys = [.. roll] }, null);
        stage.CameraTrack();
        // The car's track is bound to nothing here, so this mark repeats its keys to give both
        // shots a moving subject.
        stage.Track(new TransformTrack { Name = "Aim", Keys = [.. roll] }, aim);
        var wheel = stage.Shot(0, 2.6f, site.Position + ahead * 4 + across * 2.2f + Vector3.Up * 0.6f, aim.Transform, 0.5f, lens: 34);
        stage.Dolly(wheel, site.Position + ahead * 4.2f + across * 0.8f + Vector3.Up * 0.7f);
        var tail = stage.Shot(2.6f, Seconds + 1, site.Position - across * 4.5f + Vector3.Up * 1.2f, aim.Transform,
            CutSceneStage.CarAim, blend: 1.6f);
        stage.Dolly(tail, site.Position - ahead * 6 - across * 2 + Vector3.Up * 1.8f);

        intro.carPos = carPos.Transform;
        intro.playable = stage.Player;
        intro.trackList = [carPos];
        // The stage's cameras sit under an inactive object, so a search of active objects alone
        // would miss them.
        intro.listvCam = [.. stage.Root.GetAllInChildren<VirtualCamera>(includeInactive: true)];
        stage.Finish(Seconds, intro.OnStartSignal, intro.OnEndSignal);
        return stage.Root;
    }
}
