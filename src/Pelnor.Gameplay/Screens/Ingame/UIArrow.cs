/// <summary>
/// The arrow that points to the objective, with its distance. The mission marker aims it; this only draws the
/// eye to it when it appears.
/// </summary>
public sealed class UIArrow : Component
{
    public const string NoticeState = "ArrowUI", NoticeFlag = "isNotice";

    private const float NoticeSeconds = 5;

    public Image? img;
    public Label? meter;

    /// <summary>Has the state <see cref="NoticeState"/> and the flag <see cref="NoticeFlag"/>.</summary>
    public Animator? anim;

    public SceneObject? arrow;

    /// <summary>Lets a tap on the arrow carry the player to the objective. Off in play.</summary>
    public bool canTele;

    /// <summary>Lets the arrow's call for attention fade after a while.</summary>
    public Steps IEStopAnim()
    {
        yield return Wait.Seconds(NoticeSeconds);
        anim?.SetBool(NoticeFlag, false);
        anim?.Speed = 0;
    }

    /// <summary>A debugging aid: moves whom the character camera follows, the player, to the objective.</summary>
    public void Teleport()
    {
        if (canTele && MissionMarker.Instance.OrNull() is { } marker
            && CharacterIngameController.Instance.OrNull()?.characterCamera.OrNull()?.MainTarget.OrNull() is { } who)
            who.Position = marker.target;
    }

    protected override void OnEnabled()
    {
        anim?.Speed = 1;
        anim?.SetBool(NoticeFlag, true);
        anim?.Play(NoticeState);
    }
}
