namespace Pelnor.Content;

/// <summary>
/// The people who hand out the main quests: a townsperson with an arrow over the head, who turns to a player walking
/// up, and talks once when the action button is pressed.
/// </summary>
public static class QuestGivers
{
    /// <summary>Metres from the giver within which the talk is offered.</summary>
    private const float TalkReach = 2.2f;

    /// <summary>Metres above the feet of the arrow over the head.</summary>
    private const float MarkHeight = 2.2f;

    /// <summary>Of the townsfolk, those who give quests: each looks like nobody else in the street.</summary>
    private static readonly int[] Chosen = [2, 3, 6, 7, 10, 11];

    /// <summary>How the givers look, in the order of their keys.</summary>
    public static IReadOnlyList<Look> Looks { get; } = [.. Chosen.Select(look => Townsfolk.All[look])];

    /// <summary>The givers that the quest data may name, by the key "giver/N" from 1.</summary>
    public static IReadOnlyList<Template> All { get; } =
        [.. Looks.Select((look, index) => For(look, $"Giver {index + 1}"))];

    public static string KeyOf(int number) => $"giver/{number}";

    public static Template For(Look look, string name) => new(name, () => Build(look, name));

    private static SceneObject Build(Look look, string name)
    {
        var root = Figures.Person(look, PeopleGraph.Plain).Root;
        (root.Name, root.Tag, root.Layer) = (name, Tags.Action, Layers.Triggers);
        var talk = new SphereCollider { IsTrigger = true, Radius = TalkReach, Center = Vector3.Up };
        var giver = new BotTriggerAction { col = talk };
        giver.trigger = giver;
        giver.PlayerEntered.Add(_ => giver.LookAtPlayer());
        giver.Started.Add(_ => giver.Conversation());
        root.Add(
            new RigidBody { IsKinematic = true, Mass = 70 },
            new FigureDriver { Animator = root.Require<Animator>(), Stature = look.Stature },
            talk,
            giver,
            new SceneObject("Body", new CapsuleCollider { Radius = 0.3f, Height = 1.75f * look.Stature })
            {
                LocalPosition = Vector3.Up * 0.9f,
            },
            CityMarks.OverHead(MarkHeight * look.Stature));
        return root;
    }
}
