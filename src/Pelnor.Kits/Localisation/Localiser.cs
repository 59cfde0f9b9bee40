namespace Pelnor.Kits;

/// <summary>
/// The languages, and the player's choice among them, which is kept between runs and shown by every label.
/// </summary>
/// <param name="languages">Each language's table by its name. The first is the one that the code is written in.</param>
public sealed class Localiser(IReadOnlyList<(string Name, TranslationTable Table)> languages) : Component
{
    public const string SettingKey = "Language";

    public string CurrentLanguage { get; private set; } = languages[0].Name;

    /// <summary>A region in brackets is ignored, so "French (Canada)" counts as "French".</summary>
    public bool Supports(string language) => IndexOf(language) >= 0;

    /// <summary>Whether the chosen language has the text, which the language of the code always has.</summary>
    public bool Covers(string text) =>
        CurrentLanguage == languages[0].Name || languages[IndexOf(CurrentLanguage)].Table.Covers(text);

    /// <summary>A language that is not supported changes nothing.</summary>
    public void Choose(string language)
    {
        if (Apply(language))
            Settings.Set(SettingKey, CurrentLanguage);
    }

    protected override void OnCreated() => Apply(Settings.GetString(SettingKey));

    private static string WithoutRegion(string language) => language.Split('(')[0].Trim();

    private int IndexOf(string language) => languages.ToList().FindIndex(known =>
        WithoutRegion(known.Name).Equals(WithoutRegion(language), StringComparison.OrdinalIgnoreCase));

    private bool Apply(string language)
    {
        if (IndexOf(language) is not (>= 0 and var index))
            return false;

        CurrentLanguage = languages[index].Name;
        UI.Translate = languages[index].Table.Translate;
        return true;
    }
}
