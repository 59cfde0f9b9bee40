namespace Pelnor.Content;

/// <summary>What can appear over any screen: the toast, the mission banners, confetti and the fade to black.</summary>
public static class OverlayLayouts
{
    /// <summary>
    /// Below the top row of counters and tabs, the garage's name plate and the quest banner, where it covers neither
    /// the controls along the bottom nor a popup's buttons. A card whose contents begin higher up takes it over its
    /// head instead.
    /// </summary>
    private const float ToastDrop = 168;

    /// <summary>How much further down the toast goes while a quest's clock stands where it would be.</summary>
    private const float CountdownClearance = 64;

    /// <summary>How far below the middle a card sits that comes up with a toast, so that the toast leaves its title.</summary>
    public const float BelowAToast = 64;

    /// <param name="cards">The screens' and popups' cards, over whose heads the toast comes where it would cover them.</param>
    public static Widget Toast(UiRect[]? cards = null)
    {
        var toast = new UIToast { audioSource = new AudioSource { Clip = InterfaceSounds.Toast } };
        var card = new Widget(
            "Card",
            new Image { Sprite = Art.Card },
            new StackLayout { Spacing = 14, Padding = new Insets(24, 14, 28, 19), FitsWidth = true, FitsHeight = true },
            Icon("info", 34).Bind(out toast.icon),
            Text("").Bind(out toast.message),
            new ToastPlace
            {
                drop = ToastDrop,
                countdownClearance = CountdownClearance,
                cards = cards ?? [],
                headMiddle = Blocks.HeadMiddle,
                headEnd = Blocks.HeadEnd,
            });

        // The sound would otherwise ignore the player's volume.
        toast.onShowStart.Add(() => toast.audioSource.Volume = AudioController.Instance.OrNull()?.PlayerSound ?? 0);
        card.At(Align.Top, 0, -ToastDrop);
        return Layer(nameof(UIToast), toast, toast.audioSource, card).Hidden();
    }

    /// <summary>A banner with a face for a main quest's mission and one for a side quest's challenge.</summary>
    public static Widget MissionBanner(string mission, string challenge, Color color)
    {
        var faces = new FlashBanner();
        var banner = Panel(Palette.Well with { A = 0.85f }).Named(mission).At(Align.Center, 0, 110).Sized(640, 104)
            .With(
                faces,
                Text(mission, 52, color).Named("Level").Bind(out faces.Level),
                Text(challenge, 52, color).Named("Mode").Bind(out faces.Mode).Hidden());
        return banner;
    }

    public static Widget Confetti() => new Widget(
        "Confetti",
        new ParticleImage(),
        new ParticleSystem
        {
            PlaysWhenEnabled = true,
            Loops = true,
            UsesRealTime = true,
            Rate = 45,
            MaxParticles = 200,
            Shape = EmitterShape.Box(new Vector3(1700, 0, 0), -Vector3.Up),
            Lifetime = 4,
            Speed = (160, 320),
            Size = (8, 15),
            Spin = (-300, 300),
            Colors = [Palette.Amber, Palette.Cyan, Palette.Green, Palette.Red, Color.White],
        }).At(Align.Top, 0, 20);

    public static Widget Transition()
    {
        var black = new Image { Color = Color.Clear, BlocksPointer = true };
        return Layer(
            nameof(UITransition), new UITransition { blackPanel = black, timeFade = 0.5f }, Layer("Black", black));
    }
}
