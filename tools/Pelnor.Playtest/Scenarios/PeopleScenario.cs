/*
 * Photographs rows of posed figures one after another, then a screen of garment thumbnails. Start
 * loads an empty lit square with one camera. For each picture Play passes a sequence of figures to
 * Photograph, which spaces them about the origin, moves the camera back to fit the row, shoots and
 * destroys them. The sequences are lazy, so figures come into being only when Photograph lists
 * them, after the row before has gone.
 */
namespace Pelnor.Playtest;

/// <summary>Lines people up on an empty square in the game's daylight, and takes their pictures.</summary>
public sealed class PeopleScenario()
    : Scenario("people", "Photographs both characters in all clothes, the townsfolk, the police, the gaits and the thumbnails.")
{
    private const int HighQuality = 2;
    private const int InARow = 8;

    /// <summary>
    /// The speeds are fed to the locomotion graph's speed parameter, so one state yields all three
    /// gaits.
    /// </summary>
    private static readonly (string Name, float Speed)[] Paces =
        [("idle", 0), ("walk", Locomotion.WalkSpeed), ("run", Locomotion.RunSpeed)];

    private readonly Camera camera = new() { FieldOfView = 18 };

    public override void Start(GameDriver game)
    {
        var ground = new MeshBuilder { Color = Color.Hex(0xB9B2A4) };
        ground.Floor(Vector3.Zero, 400, 400);
        Graphics.QualityLevel = HighQuality;
        Scenes.LoadNow(new SceneDefinition("People", () =>
        [
            Daylight.Build(), new("Ground", new MeshRenderer(ground.Build(), new Material())), new("Camera", camera),
        ]));
    }

    public override void Play(GameDriver game)
    {
        Photograph(game, "characters", Wardrobe.All.Select(who => Figures.Display(who).Instantiate()), turn: -12);
        foreach (var wardrobe in Wardrobe.All)
        {
            Photograph(game, $"{wardrobe.Key}-front", Outfits(wardrobe.Look), turn: -15);
            Photograph(game, $"{wardrobe.Key}-back", Outfits(wardrobe.Look), turn: 140);
        }

        foreach (var detail in Enum.GetValues<FigureDetail>())
            Photograph(game, $"townsfolk-{detail}", Townsfolk.All.Take(InARow + 2).Select(look => Pose(look, detail)));

        Photograph(game, "police-front", PoliceTemplates.Looks.Select(look => Pose(look, FigureDetail.Close)), turn: -15);
        Photograph(game, "police-back", PoliceTemplates.Looks.Select(look => Pose(look, FigureDetail.Close)), turn: 140);
        // The same officer at eight times from 0 to 0.875, an eighth apart, so the row reads as
        // one blow from left to right or back.
        var jab = Enumerable.Range(0, InARow).Select(frame => Pose(PoliceTemplates.Looks[0], FigureDetail.Close,
            time: (float)frame / InARow, graph: EnemyGraph.Fighter, state: EnemyGraph.Jab));
        Photograph(game, "police-jab", jab, turn: -80, spacing: 1.1f);

        foreach (var (name, speed) in Paces)
        {
            var strip = Enumerable.Range(0, InARow)
                .Select(frame => Pose(Wardrobe.All[0].Look, FigureDetail.Close, speed, (float)frame / InARow));
            // Moving gaits are turned nearly side-on, where the stride shows; the idle figures
            // face the camera.
            Photograph(game, name, strip, turn: speed > 0 ? -80 : 0, spacing: 1.1f);
        }

        PhotographThumbnails(game);
    }

    /// <summary>
    /// One figure per hat, with the shirt of the same index and the trousers one index behind:
    /// figures 0 and 1 both wear trousers 0, and figure 2 wears trousers 1. There must be at least
    /// as many shirts as hats, and at most one pair of trousers fewer, or the indexing throws.
    /// </summary>
    private static IEnumerable<SceneObject> Outfits(Look look) => Hats.ForSale.Select((hat, i) => Pose(
        look with { Hat = hat, Shirt = Shirts.ForSale[i], Trousers = Trousers.ForSale[Math.Max(0, i - 1)] },
        FigureDetail.Close));

    private static SceneObject Pose(
        Look look, FigureDetail detail, float speed = 0, float time = 0, StateGraph? graph = null, string? state = null)
    {
        var rig = new FigureRig(look);
        rig.Wear("Body", Figures.MeshOf(look, detail));
        var animator = rig.BringToLife(graph ?? Locomotion.Graph);
        animator.SetFloat(Locomotion.Speed, speed);
        animator.Play(state ?? Locomotion.State, time);
        return rig.Root.Spawn();
    }

    /// <summary>
    /// Shows one picture for each pairing of wardrobe and garment, eight to a row. The canvas is
    /// not taken down here, so it would cover any picture taken after it; Play therefore calls this
    /// last.
    /// </summary>
    private static void PhotographThumbnails(GameDriver game)
    {
        var cell = new Vector2(128);
        var pictures = Wardrobe.All
            .SelectMany(wardrobe => Wardrobe.Garments.Select(garment => FigureThumbnails.Garment(wardrobe, garment)));
        var grid = Blocks.Grid(8, cell, [.. pictures.Select(picture => Blocks.Picture(picture, cell.X, cell.Y))]);
        Blocks.ScreenCanvas("Thumbnails", order: 0, Blocks.Dimmer(), grid).Spawn();
        game.Wait(1);
        game.Shot("thumbnails");
    }

    private void Photograph(
        GameDriver game, string name, IEnumerable<SceneObject> people, float turn = 0, float spacing = 0.8f)
    {
        // The sun is behind a camera that looks this way.
        const float Heading = 110;

        // Listing the figures once matters: going through the lazy sequence again would spawn a
        // second set that nobody destroys.
        var row = people.ToList();
        var view = Quaternion.Euler(5, Heading, 0);
        foreach (var (place, person) in row.Index())
        {
            // Centres the row on the origin: four people at 0.8 m stand at -1.2, -0.4, 0.4 and
            // 1.2. Adding 180 degrees turns them to face the camera, and turn is counted from
            // there.
            person.Transform.SetPose(
                view * Vector3.Right * spacing * (place - (row.Count - 1) / 2f),
                Quaternion.Euler(0, Heading + 180 + turn, 0));
        }

        // Grows with the row's width but never drops below 6.6 m: four people at 0.8 m would give
        // 5.92 and get 6.6, while ten give 14.8.
        float distance = MathF.Max(6.6f, 1.85f * spacing * row.Count);
        camera.Transform.SetPose(Vector3.Up * 0.95f - view * Vector3.Forward * distance, view);
        game.Frame();
        game.Shot(name);
        row.ForEach(person => person.Destroy());
    }
}
