namespace Pelnor.Content;

/// <summary>
/// A developer's panel in the corner of the screen, above everything else: a switch for the debug mode, and under
/// it, while the mode is on, gold, the choice of level and the unlocking of everything. No scene places it.
/// </summary>
public static class DebugPanel
{
    public const string Name = "DebugManager";

    /// <summary>Over every screen and popup of the game.</summary>
    private const int CanvasOrder = 100;

    private const float Width = 300;

    /// <param name="levels">Its choice of level lists as many as the longest mode has.</param>
    public static Template For(LevelData levels) => new(Name, () => Build(levels));

    private static SceneObject Build(LevelData levels)
    {
        var debug = new DebugManager();
        int count = levels.Modes.Select(mode => mode.levels.Count).DefaultIfEmpty(1).Max();
        var choice = DropdownField(out var dropdown, Width, [.. Enumerable.Range(1, count).Select(n => $"Level {n}")]);
        debug.ddLevel = dropdown;
        var admin = Column(
            choice,
            VerbButton("Select level", Palette.Blue, debug.OnLevel, width: Width),
            VerbButton("Add gold", Palette.Amber, debug.OnCurrency, "coin", Width),
            VerbButton("Unlock all", Palette.Green, debug.UnlockAll, width: Width)).Named("Admin");
        debug.GameAdmin = admin;
        return ScreenCanvas(
            Name,
            CanvasOrder,
            debug,
            Card("Debug", VerbButton("Debug mode", Palette.Red, debug.ChangeDebugMode, width: Width), admin)
                .Sized(Width + 2 * Gap + 2 * Gap, 0)
                .At(Align.TopRight, -Gap, -Gap));
    }
}
