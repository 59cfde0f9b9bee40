using Pelnor.Content;

namespace Pelnor.Playtest;

/// <summary>
/// Gets into the own car and watches every cut-scene in the city: the tanker's and the filling station's, a
/// delivery's, a fight's and an event's, each built for places on the way, and the intro. The refuelling is started
/// as the player controller does, and the quest scenes as the quest flow does, since the quests that name them have
/// no way in yet; the errands playtest reaches the station's scene through the fuel popup.
/// </summary>
public sealed class CutScenesScenario()
    : CityScenario("cutscenes", "Watches the refuelling scenes and a delivery's, a fight's and an event's cut-scene")
{
    private static QuestManager Quests => QuestManager.Ins;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        GetIn(game);

        City.CutSceneGasTruck();
        Watch(game, "gas-truck", 1, 3, 5.5f);
        game.Until(() => Scenes.Find<PlayableController>() is { cutSceneType: PlayableController.CUTSCENE.GASSTATION },
            timeout: 3, "the station's scene after the tanker's");
        Watch(game, "gas-station", 1, 3.5f);
        game.Until(() => game.Shows(PlayableController.FilledToast), timeout: 4, "the tank filled");
        game.Until(() => Scenes.Find<PlayableController>() == null && StateController.Ins.IsState(GameState.Ingame),
            timeout: 3, "play again after the refuelling");
        game.Expect(City.isOnCar && City.carDrive.Exists() && City.carDrive.Transform.Parent == null,
            "the player at the wheel of the own car, left in the street");
        game.Wait(0.5f);
        game.Shot("after-refuelling");

        var car = City.carDrive!.Transform.Position;
        var quest = new Quest
        {
            type = QuestType.Deliver,
            questStartLocation = car,
            questGiverLocation = car + new Vector3(7, 0.15f, 2),
            questTargetLocation = car + new Vector3(0, 0, 40),
            objectivePrefab = QuestGivers.All[2],
        };
        (Quests.currentQuest, Quests.currentQuestType) = (quest, QuestType.Deliver);
        Play(game, QuestCutScenes.Delivery, quest, 1.5f, 3.5f, 5.5f, 6.8f);
        game.Until(() => City.isOnCar && City.carDrive.Exists(), timeout: 3, "the player in the delivery's car");

        (quest.type, Quests.currentQuestType) = (QuestType.Combat, QuestType.Combat);
        Play(game, QuestCutScenes.Combat, quest, 1.5f, 4.5f);
        Play(game, QuestCutScenes.Event, quest, 1.5f, 5);
        game.Expect(StateController.Ins.IsState(GameState.Ingame));

        // The intro shows off the current car, and puts itself away at its end.
        var intro = IntroCutScene.At(new CitySite(car + new Vector3(0, 0, 30), 0)).Instantiate(Vector3.Zero, Quaternion.Identity);
        game.Wait(0.1f);
        game.Expect(StateController.Ins.IsState(GameState.CutScene));
        game.Wait(1.4f);
        game.Shot("intro-1.5s");
        game.Wait(3);
        game.Shot("intro-4.5s");
        game.Until(() => !intro.Active, timeout: 3, "the intro switched off at its end");
    }

    private static void Play(GameDriver game, string kind, Quest quest, params float[] shots)
    {
        QuestCutScenes.For(kind, quest).Instantiate(Vector3.Zero, Quaternion.Identity);
        Watch(game, kind, shots);
        game.Until(() => Scenes.Find<PlayableController>() == null && StateController.Ins.IsState(GameState.Ingame),
            timeout: 4, $"play again after the {kind} scene");
        game.Wait(1.5f);
    }

    /// <summary>Photographs a scene at its given seconds, holding the game in the cut-scene state and the HUD away.</summary>
    private static void Watch(GameDriver game, string name, params float[] seconds)
    {
        float waited = 0;
        foreach (float at in seconds)
        {
            game.Wait(at - waited);
            waited = at;
            game.Expect(StateController.Ins.IsState(GameState.CutScene), $"the cut-scene state at {at} s of {name}");
            game.Expect(!UIManager.Instance.Ingame.Object.Active, $"the HUD away at {at} s of {name}");
            game.Shot($"{name}-{at:0.#}s");
            var (calls, triangles) = Graphics.LastFrame;
            Console.WriteLine($"{name,-12} {at,4:0.#} s {calls,4} draw calls {triangles,7} triangles");
        }
    }

    private static void GetIn(GameDriver game)
    {
        new Walker(game).IntoTheCar(City.playerCar!);
        game.Wait(1);
    }
}
