/// <summary>Asks the player's age. Only the fact that it was answered is kept.</summary>
public sealed class UIAge : FirstRunQuestion
{
    public Label txtAge = null!;
    public Button btnNext = null!, btnPre = null!;
    public AdmobNativeUI? nativeAds;

    /// <summary>A choice restarts the countdown instead of ending it.</summary>
    public bool ForceAutoClose;

    public int defaultAge = 18;
    public int minAge = 13;
    public int maxAge = 35;

    private int currentAge;

    /// <summary>The age can go one step beyond each limit, which stands for everything beyond.</summary>
    public void SetAge(int offset)
    {
        NoteChoice();
        if (ForceAutoClose)
            currentTime = 0;
        else
            txtAutoClose.Transform.Parent!.Object.Active = false;

        currentAge += offset;
        btnPre.Interactable = currentAge >= minAge;
        btnNext.Interactable = currentAge <= maxAge;
        txtAge.Text = currentAge < minAge ? $"<{minAge}" : currentAge > maxAge ? $">{maxAge}" : $"{currentAge}";
    }

    public void OnChooseAge()
    {
        _player.chooseAge = true;
        CloseAnswered();
    }

    public void ShowNativeOpen() => AdsController.Instance.OrNull()?.SetNativeAds(NativeName.Native_Age, nativeAds);

    protected override void HandleCreated()
    {
        base.HandleCreated();
        currentAge = defaultAge;
    }

    protected override void OnFrame()
    {
        if (currentTime > TimeAutoClose)
        {
            CloseUnanswered();
            return;
        }

        txtAutoClose.Text = $"Auto close and show later in {SecondsLeft}s";
        if (!isSelected || ForceAutoClose)
            currentTime += Clock.DeltaTime;
    }
}
