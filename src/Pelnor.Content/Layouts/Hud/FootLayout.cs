namespace Pelnor.Content;

/// <summary>
/// The controls of the player on foot: the stick at the bottom left, and the action, the car door and the call
/// for the car at the bottom right, with the fight's buttons in a fan around them, clear of the banner ad at the
/// bottom middle. The weapons will stand above them.
/// </summary>
public static class FootLayout
{
    private const float Margin = 28;
    private const float ActionSize = 116, RecallSize = 84;
    private const float AttackSize = 120;

    /// <summary>The counter, dodge and roll, and the lock-on; the hints copy them in their places.</summary>
    internal const float MoveSize = 84, LockOnSize = 72;

    /// <summary>From the bottom right corner, in a fan left of and above the action button.</summary>
    private static readonly Vector2 AttackAt = new(-272, 76), CounterAt = new(-412, 70), DodgeAt = new(-398, 176);

    internal static readonly Vector2 RollAt = new(-290, 218), LockOnAt = new(-178, 166);

    /// <summary>The ring's half size is a shade over the knob's travel, so that a full push reads as full.</summary>
    private const int StickTravel = 100;

    private const float RingSize = 202, KnobSize = 96;

    /// <summary>The stick's touch area, which keeps its ring clear of the banner ad in the middle.</summary>
    private static readonly Vector2 StickArea = new(330, 320);

    public static Widget Build(PlayerIngameUI panel) => Layer(
        "On foot",
        panel,
        Layer("Look", new Image { Color = Color.Clear, BlocksPointer = true }, new FootLookArea()),
        HealthLayout.Build(),
        Stick(panel).At(Align.BottomLeft),
        Action(panel).At(Align.BottomRight, -Margin, Margin + 12),
        CarDoor(panel).At(Align.BottomRight, -Margin, Margin + 12 + ActionSize + 24),
        Recall(panel).At(Align.BottomRight, -Margin - ActionSize - 24, Margin + 28),
        Attack().At(Align.BottomRight, AttackAt.X, AttackAt.Y),
        Counter().At(Align.BottomRight, CounterAt.X, CounterAt.Y),
        FightButton(FightNames.DodgeButton, "dodge", Key.Q, MoveSize, Palette.Cyan).At(Align.BottomRight, DodgeAt.X, DodgeAt.Y),
        FightButton(FightNames.RollButton, "roll", Key.Z, MoveSize, Palette.Blue).At(Align.BottomRight, RollAt.X, RollAt.Y),
        FightButton(FightNames.LockOnButton, "lock-on", Key.T, LockOnSize, Palette.Navy).At(Align.BottomRight, LockOnAt.X, LockOnAt.Y),
        Layer("Aim").Bind(out panel.aimCanvas))
        .Hidden();

    private static Widget Stick(PlayerIngameUI panel)
    {
        var ring = Picture(Art.Picture("Hud/stick"), RingSize, RingSize).Named("Ring");
        var knob = Picture(Art.Picture("Hud/knob"), KnobSize, KnobSize).Named("Knob");
        var idle = Layer(
            "Idle",
            Picture(Art.Picture("Hud/stick"), RingSize, RingSize, Color.White with { A = 0.55f }),
            Picture(Art.Picture("Hud/knob"), KnobSize, KnobSize, Color.White with { A = 0.7f }),
            KeysCap("WASD").At(Align.Center, 0, -RingSize / 2 - 4));
        var stick = new CharacterJoystick
        {
            MovementRange = StickTravel,
            background = ring.Rect,
            handle = knob.Rect,
            fake = idle,
        };
        panel.joystick = stick;
        return new Widget(
            "Stick",
            new Image { Color = Color.Clear, BlocksPointer = true },
            stick,
            new KeyStick { Range = RingSize / 2 },
            idle,
            ring.With(knob)).Sized(StickArea.X, StickArea.Y);
    }

    private static Widget Action(PlayerIngameUI panel)
    {
        var icon = new Image { Sprite = Art.Icon("chat"), Fit = ImageFit.Contain };
        var button = Round("Action", ActionSize, Palette.Amber).OnKey(Key.E).With(
            new Widget("Icon", icon, new CheckInteract
            {
                actionIcon = icon,
                carSpr = Art.Icon("car"),
                chatSpr = Art.Icon("chat"),
                interactSpr = Art.Icon("hand"),
            }).Sized(58, 58).At(Align.Center, 0, 4));
        panel.actionBtn = button;
        return button.Hidden();
    }

    private static Widget CarDoor(PlayerIngameUI panel) =>
        Round("Get in", ActionSize, Palette.Blue).OnKey(Key.E)
            .With(Icon("door", 56).At(Align.Center, 0, 4))
            .Bind(out panel.carDoorBtn).Hidden();

    private static Widget Recall(PlayerIngameUI panel) =>
        Round("Call car", RecallSize, Palette.Blue)
            .With(Icon("recall", 46).At(Align.Center, 0, 3))
            .Bind(out panel.recallCarBtn).Hidden();

    /// <summary>The counter's button, which throbs while an enemy's blow can be countered.</summary>
    private static Widget Counter()
    {
        var button = FightButton(FightNames.CounterButton, "counter", Key.F, MoveSize, Palette.Amber);
        return button.With(new CounterCue { face = button.Require<Image>() });
    }

    /// <summary>Holds the fight's button of that name down while pressed, as its key does.</summary>
    /// <summary>The attack button, whose picture follows what it does: a blow, or a shot.</summary>
    private static Widget Attack()
    {
        var button = FightButton(FightNames.AttackButton, "fist", Key.J, AttackSize, Palette.Red);
        var icon = button.Transform.Find("Icon")!.Object.Require<Image>();
        return button.With(new AttackFace { Icon = icon, Strike = Art.Icon("fist"), Fire = Art.Icon("target") });
    }

    private static Widget FightButton(string name, string icon, Key key, float size, Color color) =>
        Round(name, size, color)
            .With(new VirtualButtonPress { ButtonName = name }, Icon(icon, size * 0.5f).At(Align.Center, 0, 4))
            .OnKey(key);

    /// <summary>A round button, named for the playtests by its verb.</summary>
    private static Widget Round(string verb, float size, Color color)
    {
        var face = new Image { Sprite = Art.RoundButton(color) };
        return Clickable(verb, face, onClick: null).Sized(size, size);
    }

    /// <summary>Shows the keys that work the stick, as a key cap shows one key.</summary>
    private static Widget KeysCap(string keys) =>
        Panel(Color.White, Art.Rounded).Named("Keys").With(
            new StackLayout { Padding = new Insets(7, 2), FitsWidth = true, FitsHeight = true },
            new Widget("Name", new Label
            {
                Text = keys,
                FontSize = 14,
                Color = Palette.Navy,
                Overflow = Overflow.Grow,
                Verbatim = true,
            }));
}
