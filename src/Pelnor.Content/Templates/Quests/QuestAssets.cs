namespace Pelnor.Content;

/// <summary>The keys of what the main quests' data names: crews, races and passengers.</summary>
public static class QuestAssets
{
    /// <summary>Dario, the showman, rides to the beach stage in the fifth giver's clothes.</summary>
    private const int ShowmanGiver = 5;

    public const string ShowmanKey = "passenger/dario";

    public static void Register(AssetRegistry assets)
    {
        foreach (var (quest, members, captain) in QuestCrews.Sizes)
            assets.Add(QuestCrews.KeyOf(quest), () => QuestCrews.Crew(quest, members, captain));

        foreach (var (quest, corners) in RaceTrails.Ways)
            assets.Add(RaceTrails.KeyOf(quest), () => RaceTrails.Race(quest, corners));

        assets.Add(ShowmanKey, () => Passenger("Dario", QuestGivers.Looks[ShowmanGiver - 1]));
    }

    /// <summary>Someone whom a delivery's cut-scene seats in the car: the quest's objective.</summary>
    private static Template Passenger(string name, Look look) => new(name, () =>
    {
        var root = Figures.Person(look, PeopleGraph.Plain).Root;
        root.Name = name;
        root.Add(new FigureDriver { Animator = root.Require<Animator>(), Stature = look.Stature }, new ObjectiveQuest());
        return root;
    });
}
