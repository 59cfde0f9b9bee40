/*
 * Assembles the whole in-game screen as one widget tree around a single UIIngame. Build makes that
 * controller and its two sub-controllers, then calls the other layouts and the private builders
 * here; these place their widgets and store the ones the controller needs in its fields, through
 * Bind, out parameters or plain assignment. CarSet does the same for driving, with one
 * PN_MobileButtons shared by the arrows, pedals, nitro button and dashboard. The controllers have
 * to exist before the tree is built, because the builders read and fill them as they run.
 */
using PN.Parking;

namespace Pelnor.Content;

/// <summary>
/// The heads-up display. It keeps to the edges, and leaves the middle of the lower one to the banner ad.
/// </summary>
public static class HudLayout
{
    /// <summary>
    /// Gap between the car's controls and the screen's edges. Offsets grow rightwards and upwards,
    /// so it is negated on the right: the gas pedal stands at -28 and the brake at -148. The hint
    /// overlay places its copy of the gas pedal with a 28 of its own, so the two must change
    /// together.
    /// </summary>
    private const float Margin = 28;

    public static Widget Build(out UIIngame hud)
    {
        hud = new UIIngame();
        // The handlers go on an instance made just above, so each call of Build attaches them
        // once.
        hud.onDurability.Add(hud.ShowRepair);
        hud.onDurabilityCarBot.Add(hud.ShowRepairCarBot);

        // Rasterised small, since it is only a soft glow.
        var glow = new Sprite(Art.Picture("Hud/glow").Rasterise(160, 90));
        // Must be set before the tree: FootLayout builds on it, and WeaponButtons hands it to its
        // slots as their panel.
        hud.playerIngameUI = new PlayerIngameUI { inventoryTemplate = WheelLayout.Template };
        hud.hudUI = new UIHUD();
        hud.handTemplate = HintHand;
        return FadingScreen(
            hud,
            Layer("Nitro tint", hud.nitroBlur = new Image { Sprite = glow }).Hidden(),
            MarkersLayout.LockOnSight(),
            MarkersLayout.ObjectiveArrow(out hud.arrowUI),
            ArmsLayout.Crosshair(),
            CarSet(hud).Bind(out hud.carIngameUI),
            FootLayout.Build(hud.playerIngameUI).With(WeaponButtons.Build(hud)),
            MinimapLayout.Build(out hud.minimapRenderer).At(Align.TopLeft, 18, -18).With(new CityOnly()),
            HudBlockLayout.Build(hud.hudUI),
            ArmsLayout.Build(hud).At(Align.TopLeft, 14, -292).With(new ShownWhileOnFoot()),
            Countdown(hud).At(Align.Top, 0, -140),
            IconButton("gear", UIIngame.OnSettings).At(Align.TopRight, -24, -24).OnKey(Key.Escape),
            AchievementsButton(hud).At(Align.TopRight, -24, -94),
            Layer("Blocker", new Image { Color = Color.Clear, BlocksPointer = true })
                .Hidden().Bind(out hud.blockClick),
            TutorialLayout.Build(out hud.tutorialUI));
    }

    /// <summary>The clock of a quest against time, under the objective arrow; the quest shows and hides it.</summary>
    private static Widget Countdown(UIIngame hud) =>
        Panel(Palette.Well with { A = 0.88f }, Art.Pill).Named("Countdown").Sized(132, 48).With(
            Icon("clock", 28, Palette.Amber).At(Align.Left, 14),
            TextBox("0s", 70, Align.Center, 28).At(Align.Left, 48, 1).Bind(out hud.timeTxt))
        .Hidden().Bind(out hud.timer);

    /// <summary>Opens the day's tasks; a red dot on it tells of a reward that waits to be claimed.</summary>
    private static Widget AchievementsButton(UIIngame hud) =>
        IconButton("trophy", hud.OnAchievement).Named("Achievements").With(
            Picture(Art.Disc, 20, 20, Palette.Red).Named("Notice").At(Align.TopRight, 4, 4)
                .Hidden().Bind(out hud.achievementNotice));

    /// <summary>Points at a control after the player has stood idle.</summary>
    private static Template HintHand { get; } = new("Hint hand", () =>
        Icon("hand", 64, Palette.Amber).Named("Hand").With(new Wiggle { Pulse = 0.14f, PulsesPerSecond = 1.5f }));

    /// <summary>
    /// The column of race, repair and exit buttons carries CityOnly by itself, so that condition
    /// does not touch the steering, pedals, nitro or horn.
    /// </summary>
    private static Widget CarSet(UIIngame hud)
    {
        // Starts with its button fields unset; the out arguments below fill them as the children
        // are built, and the panel itself joins the layer last.
        var panel = new PN_MobileButtons();
        var lookArea = new Image { Color = Color.Clear, BlocksPointer = true };
        // The image is fully clear yet blocks the pointer, which lets it catch drags across the
        // view. The control and the layer must hold the same image.
        hud.freeLookControl = new FreeLookCamControl { imgCamControlArea = lookArea };

        // The look area comes first so that the controls lie over it and get their own presses.
        return Layer(
            "Car",
            Layer("Look", lookArea, hud.freeLookControl),
            Row(
                20,
                Arrow("Left", "back", Key.A, out panel.leftButton),
                Arrow("Right", "next", Key.D, out panel.rightButton)).At(Align.BottomLeft, Margin, Margin + 8),
            Pedal("Brake", "Hud/brake", out panel.brakeButton).At(Align.BottomRight, -Margin - 120, Margin + 8)
                .OnHeldKey(Key.S, Key.Down),
            Pedal("Gas", "Hud/gas", out panel.gasButton).At(Align.BottomRight, -Margin, Margin + 8)
                .OnHeldKey(Key.W, Key.Up).Bind(out hud.gasRect),
            Nitro(panel).At(Align.BottomRight, -Margin - 134, 168).Bind(out hud.nitroButton),
            Horn().At(Align.BottomLeft, Margin + 4, 178),
            Column(
                26,
                VerbButton("Race", Palette.Amber, UIIngame.OnRace, "flag", width: 160),
                AdButton(ADTYPE.REPAIR_INGAME, hud.OnRepair, "Repair", width: 160).Bind(out hud.btnRepair),
                VerbButton("Get out", Palette.Blue, UIIngame.GetOffCar, "exit", width: 160)
                    .OnKey(Key.E).Bind(out hud.btnGetOutCar))
            .At(Align.Right, -Margin, 56).With(new CityOnly()),
            DashboardLayout.Build(hud, panel).At(Align.Bottom, 0, 62),
            panel);
    }

    /// <summary>
    /// The steering keys reach the car through the keyboard's axis, so they do not press these as well.
    /// </summary>
    private static Widget Arrow(string name, string icon, Key key, out PN_UIController? control) =>
        Pedal(name, "Hud/round", out control).Sized(120, 120)
            .With(Icon(icon, 56), KeyCap(key).At(Align.Bottom, 0, -13));

    /// <summary>
    /// Returns the pedal without a place, which the caller gives it. The control goes out through
    /// the parameter so that the caller can store it in the shared panel.
    /// </summary>
    private static Widget Pedal(string name, string art, out PN_UIController? control)
    {
        var face = new Image { Sprite = Art.Picture(art), BlocksPointer = true };
        var pedal = new Widget(
            name, face, control = new PN_UIController(), new PressedButton { bgAction = face, nOpacity = 0.72f });
        // Sizes the widget that now carries the face, so it follows the construction. Arrow then
        // overrides the picture's size with 120 by 120.
        face.SetNativeSize();
        return pedal;
    }

    /// <summary>
    /// A plain click button, outside the shared panel. Its bottom at 178 leaves 22 above the
    /// arrows, which reach from 36 to 156.
    /// </summary>
    private static Widget Horn()
    {
        var face = new Image { Sprite = Art.Picture("Hud/round"), BlocksPointer = true };
        var button = new Button { OnClick = { UIIngame.OnHorn } };
        return new Widget("Horn", face, button, new PressedButton { bgAction = face }, Icon("horn", 36)).Sized(68, 68);
    }

    private static Widget Nitro(PN_MobileButtons panel)
    {
        var nitro = new NitroButton
        {
            mobileButtons = panel,
            NOSButton = new PN_UIController(),
            btnNitro = new Button(),
            bgImage = new Image
            {
                Sprite = Art.Picture("Hud/round"),
                Color = Color.White with { A = 0.6f },
                BlocksPointer = true,
            },
            nitroImage = new Image
            {
                Sprite = Art.Picture("Hud/ring"),
                Color = Palette.Cyan,
                FillMethod = FillMethod.Clockwise,
            },
        };
        // The parts set on the NitroButton are attached here as well, since its fields alone would
        // not put them on the screen. The icon is the exception, bound only as the tree is built.
        return new Widget(
            "Nitro", nitro.bgImage, nitro.btnNitro, nitro.NOSButton, nitro,
            Layer("Meter", nitro.nitroImage),
            Icon("nitro", 46).Bind(out nitro.nitroIcon)).Sized(96, 96).OnHeldKey(Key.Shift);
    }
}
