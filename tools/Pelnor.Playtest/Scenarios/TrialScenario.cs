/*
 * Builds a street scene with an interface over it and clicks through the quality buttons, taking a
 * shot at each level and a last one with the card hidden. Start must run before Play, because
 * building the interface sets the card that Play checks. The map camera draws into a texture that
 * the minimap shows, and the quality buttons replay the same particle system that Play expects to
 * find playing.
 */
namespace Pelnor.Playtest;

public sealed class TrialScenario() : Scenario("trial", "Shows all that the renderer draws, at each quality")
{
    /// <summary>
    /// The index is the quality level that the button sets and Play expects, so the order matters.
    /// </summary>
    private static readonly string[] Qualities = ["Low", "Medium", "High"];

    private readonly RenderTexture map = new(192, 192);

    private readonly ParticleSystem coins = new()
    {
        Bursts = [new(0, 10)],
        Shape = EmitterShape.Ring(Vector3.Forward, 10),
        Speed = (120, 320),
        Drag = 3,
        Size = 16,
        UsesRealTime = true,
    };

    private Widget card = null!;

    public override void Start(GameDriver game) =>
        Scenes.LoadNow(new("Trial", () => [.. TrialStreet.Build(), StreetCamera(), MapCamera(), Sign(), Interface()]));

    public override void Play(GameDriver game)
    {
        game.Wait(2);
        for (int level = 0; level < Qualities.Length; level++)
        {
            game.Click(Qualities[level]);
            // The coins must still be playing when checked, so this wait has to stay shorter than
            // their burst lasts.
            game.Wait(0.4f);
            game.Expect(Graphics.QualityLevel == level && coins.IsPlaying);
            game.Shot("trial-" + Qualities[level].ToLowerInvariant());
        }

        game.Click("Hide");
        game.Expect(!card.Active);
        game.Shot("trial-street");
    }

    private static SceneObject StreetCamera() =>
        new("Camera", new Camera()) { LocalPosition = new(0.2f, 2.6f, -15.5f), LocalEuler = new(3, 4, 0) };

    private static Widget Sign()
    {
        var sign =
            new Widget("Sign", new Canvas { InWorld = true }, Panel(Palette.Navy, Art.Pill).Fill(), Text("GOAL", 34));
        sign.Sized(150, 56).Transform.LocalPosition = new Vector3(2.5f, 3.6f, 14);
        // Scales canvas units down to the street: 150 by 56 at 0.016 makes a sign 2.4 wide and 0.9
        // high.
        sign.Transform.LocalScale = new Vector3(0.016f);
        return sign;
    }

    /// <summary>
    /// The thumbnail has twice the pixels of the size it is shown at, 248 by 160 for 124 by 80.
    /// </summary>
    private static Widget CarTile(CarKit kit) => Panel(Palette.Tile).Sized(132, 88).With(
        Picture(new Sprite(new Thumbnail(248, 160, () => TrialStreet.CarModel(kit.Name))), 124, 80));

    private SceneObject MapCamera() =>
        new("Map camera", new Camera { Target = map, OrthographicHeight = 90, Lighting = new Lighting() })
        {
            LocalPosition = new Vector3(0, 30, 0),
            LocalEuler = new Vector3(90, 0, 0),
        };

    private Widget Interface()
    {
        // Kept in a field so that Hide can switch it off; the quality buttons sit on it, so they
        // go with it.
        card = Card(
            "Seafront",
            ScrollList(424, 100, Row(Gap / 2, [.. CarKit.All.Select(CarTile)])),
            Row(Gap / 2, [.. Qualities.Select(QualityButton), VerbButton("Hide", Palette.Red, Hide, width: 80)]));
        var minimap = Panel(Palette.Navy).Sized(172, 172).With(Picture(new Sprite(map), 156, 156));
        return ScreenCanvas(
            "Canvas",
            order: 0,
            minimap.At(Align.TopLeft, 20, -20),
            card.At(Align.BottomLeft, 20, 20),
            CoinBurst().At(Align.TopRight, -120, -120));
    }

    private void Hide() => card.Active = false;

    private Widget QualityButton(string name, int level)
    {
        return VerbButton(name, level == 1 ? Palette.Amber : Palette.Blue, Choose, width: 106);

        void Choose()
        {
            Graphics.QualityLevel = level;
            coins.Play();
        }
    }

    private Widget CoinBurst() => new("Coins", new ParticleImage { Sprite = Art.Disc, Color = Palette.Amber }, coins);
}
