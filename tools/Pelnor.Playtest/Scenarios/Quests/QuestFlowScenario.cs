namespace Pelnor.Playtest;

/// <summary>
/// Walks the player to the point of the chain's first quest that begins at one, with no giver: its column is
/// photographed from afar and close by, and walking into it once it has armed moves the quest on and hands the player
/// back to free play.
/// </summary>
public sealed class QuestFlowScenario()
    : CityScenario("quest-flow", "Walks to a quest's first point and into it, and photographs its column of light")
{
    private int questId;

    private static QuestManager Quests => QuestManager.Ins;

    public override void Start(GameDriver game)
    {
        var first = Catalogues.Load().Quests.quests.Find(quest =>
            quest is { npcPrefab: null, type: QuestType.Combat or QuestType.Deliver });
        questId = first?.id ?? 0;
        game.PrepareReturningPlayer(player => player.currentQuest = questId);
        Game.Start();
    }

    public override void Play(GameDriver game)
    {
        game.Expect(questId > 0, "a quest of the chain that begins at a point");
        game.Boot();
        game.GoToTheCity();
        game.Until(() => Quests.questInteractObject.Exists(), timeout: 3, "the first quest's point");
        var point = Quests.questInteractObject!;
        game.Expect(Quests.currentQuest?.id == questId && Quests.questStep == 1, "the quest at its first step");

        var walker = new Walker(game);
        var at = point.Transform.Position;
        walker.Toward(() => at, within: 1, done: () => false, seconds: 1.5f);
        game.Shot("point-afar");
        WalkAround(game, walker, at, within: 14);
        game.Shot("point-near");

        // The point fires only once armed, a few seconds after it was placed.
        var trigger = point.Require<TargetPointTriggerAction>();
        game.Until(() => trigger.canTrigger, timeout: 6, "the point to arm");
        WalkAround(game, walker, at, within: 0.5f, done: () => !trigger.canTrigger);
        game.Until(() => !point.Active, timeout: 3, "the point to be used up");
        game.Expect(Quests.questStep == 2, "the quest moved on to its second step");
        game.Expect(StateController.Ins.IsState(GameState.OnMainQuest), "free play on the quest");
        game.Shot("arrived");
    }

    /// <summary>
    /// Walks straight at a place, and steps aside for a moment whenever street furniture holds the player up.
    /// </summary>
    private static void WalkAround(GameDriver game, Walker walker, Vector3 at, float within, Func<bool>? done = null)
    {
        bool Arrived() => done?.Invoke() == true || Vector3.Distance(Player.Position with { Y = 0 }, at) < within;
        for (int attempt = 0; attempt < 12 && !Arrived(); attempt++)
        {
            var before = Player.Position;
            if (walker.Toward(() => at, within, Arrived, seconds: 2) || Arrived())
                return;

            if (Vector3.Distance(before, Player.Position) < 1.5f)
            {
                var way = Vector3.Normalize((at - Player.Position) with { Y = 0 });
                walker.Walk(Vector3.Cross(Vector3.Up, way) * (attempt % 2 == 0 ? 1 : -1), seconds: 1.2f);
            }
        }

        game.Expect(Arrived(), "the player to get there");
    }
}
