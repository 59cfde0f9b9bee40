/*
 * Builds the chain of main quests, one Quest for each entry of the data file. Quest creates the
 * object with its id, type and reward, then passes it through ReadBanner, ReadGiver, ReadStage and
 * ReadRules, which fill it in place. The later steps depend on the type being set already. A
 * property that applies only in some cases is read only in those, so DataEntry rejects it
 * elsewhere.
 */
namespace Pelnor.Content;

/// <summary>The chain of main quests.</summary>
internal static class QuestCatalogue
{
    public const string File = "Data/quests.json";

    /// <summary>What each coin of a race adds to the progress.</summary>
    private const int CoinValue = 20;

    /// <summary>
    /// The chain needs at least QuestData.LoopStart entries.
    /// </summary>
    public static QuestData Read(DataEntry file) => new() { quests = file.Each("quests", Quest, QuestData.LoopStart) };

    private static Quest Quest(DataEntry entry)
    {
        // The written id is only a cross-check of the entry's position: the third entry must say
        // 3, so inserting a quest means renumbering those after it.
        entry.Check(entry.Int("id", min: 1) == entry.Number, "ids must run from 1 in the order of the chain");
        var quest = new Quest
        {
            id = entry.Number,
            type = entry.Choice("type", except: QuestType.NONE),
            reward = entry.Int("gold", min: 1),
        };
        ReadBanner(quest, entry);
        ReadGiver(quest, entry);
        ReadStage(quest, entry);
        ReadRules(quest, entry);
        return quest;
    }

    private static void ReadBanner(Quest quest, DataEntry entry)
    {
        quest.titleQuest = entry.Text("name");
        // One argument is supplied, so "{0}" is allowed, while "{1}" would need two and is
        // refused.
        quest.questName = entry.Format("objective", arguments: 1);
        quest.questIcon = entry.Asset<Sprite>("icon");
        quest.titleRecieve = entry.Text("leadName");
        quest.questRecieveName = entry.Format("lead", arguments: 1);
        quest.questRecieveIcon = entry.Asset<Sprite>("leadIcon");
    }

    private static void ReadGiver(Quest quest, DataEntry entry)
    {
        // Without a giver the method stops before the other properties, so a leftover "portrait"
        // or "dialogue" is reported as meaning nothing.
        if (!entry.Has("giver"))
            return;

        quest.npcPrefab = entry.RequiredAsset<Template>("giver");
        quest.botName = entry.Text("giverName");
        quest.botAvatar = entry.RequiredAsset<Sprite>("portrait");
        quest.isPlayerFirst = entry.Flag("playerSpeaksFirst");
        quest.dialogueContent = entry.Texts("dialogue");
        entry.Check(quest.dialogueContent.Count > 0, "a giver needs a line of 'dialogue'");
    }

    private static void ReadStage(Quest quest, DataEntry entry)
    {
        // A place that is left out becomes the origin, without an error.
        quest.questGiverLocation = entry.Vector("giverAt");
        quest.questStartLocation = entry.Vector("carAt");
        quest.questTargetLocation = entry.Vector("targetAt");
        quest.objectivePrefab = entry.Asset<Template>("objectiveModel");
        quest.enemyAreaPrefab = entry.Asset<Template>("enemies");
        quest.uniqueCar = entry.Asset<Template>("car");
        quest.carBots = entry.Each("opponents", Opponent, atLeast: 0);
        // The cut-scene comes last because it is built from the quest, whose places and objective
        // model must be filled by then.
        ReadCutScene(quest, entry);
    }

    /// <summary>A cut-scene of a kind, built for the quest's own places.</summary>
    private static void ReadCutScene(Quest quest, DataEntry entry)
    {
        if (!entry.Has("cutscene"))
            return;

        string kind = entry.OneOf("cutscene", QuestCutScenes.Kinds, kind => kind);
        if (kind == QuestCutScenes.Delivery)
        {
            entry.Check(quest.type != QuestType.Race, "a race's coins cannot ride in a 'delivery' cut-scene");
            entry.Check(quest.objectivePrefab != null, "a 'delivery' cut-scene needs an 'objectiveModel' to carry");
        }

        quest.cutscene = QuestCutScenes.For(kind, quest);
    }

    private static void ReadRules(Quest quest, DataEntry entry)
    {
        quest.canTransition = entry.Flag("driven");
        quest.isTutorialQuest = entry.Flag("tutorial");
        quest.isOffButton = entry.Flag("lockedIn");
        quest.isTimeLimited = entry.Has("seconds");
        quest.timeLimited = quest.isTimeLimited ? entry.Float("seconds", min: 1) : 0;
        // "seconds" alone turns the time limit on, so this catches a limit given to a quest
        // without the "driven" flag.
        entry.Check(quest.canTransition || !quest.isTimeLimited, "the countdown runs only in a quest that is 'driven'");

        // Progress has to hit the goal exactly, and a talk or a delivery only ever makes one step.
        quest.targetProcess = quest.type is QuestType.Conversation or QuestType.Deliver ? 1 : entry.Int("goal", min: 1);
        // With coins worth 20, a goal of 60 is met by three, but 50 would be stepped over from 40
        // to 60.
        entry.Check(
            quest.type != QuestType.Race || quest.targetProcess % CoinValue == 0,
            $"a race's 'goal' must be a multiple of {CoinValue}");
    }

    private static DataBot Opponent(DataEntry entry) => new()
    {
        carBot = entry.RequiredAsset<Template>("car"),
        startPoint = new SceneObject("Start")
        {
            LocalPosition = entry.Vector("at"),
            LocalEuler = new Vector3(0, entry.Float("yaw", min: -360, max: 360), 0),
        },
    };
}
