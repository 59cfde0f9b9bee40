/// <summary>Asks a new player's language.</summary>
public sealed class UISelectLanguage : FirstRunQuestion
{
    public required LanguageData language;
    public required Localiser localiser;

    /// <summary>The parent of the items.</summary>
    public Transform Languages = null!;

    /// <summary>A button with an image; its child 0 is the flag and its child 1 the name.</summary>
    public required Template itemTemplate;

    public required Sprite bgNormal, bgSelect;
    public AdmobNativeUI? adNative;

    /// <summary>
    /// Index from 0 into listLanguage; it stays 0, the first language, until an item is pressed.
    /// </summary>
    private int currentLanguage;

    /// <summary>
    /// Takes the index from 0, not the ID. The highlight compares it with the child's position, so
    /// Languages must hold just the items, in list order.
    /// </summary>
    public void OnSelectLanguage(int _lang)
    {
        NoteChoice();
        txtAutoClose.Object.Active = false;
        currentLanguage = _lang;
        for (int i = 0; i < Languages.ChildCount; i++)
            Languages.Children[i].Require<Image>().Sprite = i == currentLanguage ? bgSelect : bgNormal;
    }

    /// <summary>
    /// An index outside the list or a name that the localiser does not support leaves its language
    /// unchanged, yet the question still counts as answered.
    /// </summary>
    public void OnSaveLanguage()
    {
        _player.chooseLang = true;
        _player.firstStart = false;
        if (language.listLanguage.ElementAtOrDefault(currentLanguage) is { } chosen && localiser.Supports(chosen.name))
            localiser.Choose(chosen.name);

        // Comes last because the save it passes on to the hiding has to include the two flags set
        // above.
        CloseAnswered();
    }

    public void ShowNativeOpen() => AdsController.Instance.OrNull()?.SetNativeAds(NativeName.Native_Language, adNative);

    protected override void HandleCreated()
    {
        base.HandleCreated();
        foreach (var entry in language.listLanguage)
        {
            var item = itemTemplate.Instantiate(Languages);
            item.Require<Image>().Sprite = bgNormal;
            item.Transform.Children[0].Require<Image>().Sprite = entry.thumb;
            item.Transform.Children[1].Require<Label>().Text = entry.name;
            // IDs count from 1 and indexes from 0, so the entry with ID 3 selects index 2.
            item.Require<Button>().OnClick.Add(() => OnSelectLanguage(entry.ID - 1));
        }
    }

    protected override void OnFrame()
    {
        // Runs on after a choice too; only the isSelected test below then keeps the popup open.
        currentTime += Clock.DeltaTime;
        txtAutoClose.Text = $"Auto close after {SecondsLeft}s and show in next time.";
        if (!isSelected && currentTime > TimeAutoClose)
            CloseUnanswered();
    }
}
