using System.Globalization;
using Pelnor.Kits;

/// <summary>
/// Keeps the objective icon over the main quest's current goal, with the distance to it. It sits on the camera,
/// whose forward direction decides what lies behind the view.
/// </summary>
public sealed class MissionMarker : Component
{
    /// <summary>A share of the icon's size: a goal behind the view is pinned this far in, and every edge is twice this.</summary>
    private const float Margin = 0.65f;

    /// <summary>Seconds after creation before the icon and the giver's place are taken, once the screen is up.</summary>
    private const float SetUpDelay = 0.5f;

    /// <summary>The shown number is twice the distance in metres, which players know it by.</summary>
    private const int MeterScale = 2;

    public static MissionMarker? Instance { get; private set; }

    /// <summary>Whom it follows, the player or the car driven, is where distances are measured from.</summary>
    public ThirdPersonCamera? thirdPersonCamera;

    /// <summary>The icon moved on the screen; the objective arrow's when not set.</summary>
    public Image? img;

    /// <summary>Not read.</summary>
    public Image? lockOnImg;

    /// <summary>The distance; the objective arrow's when not set.</summary>
    public Label? meterTxt;

    /// <summary>The place marked.</summary>
    public Vector3 target;

    /// <summary>Added to <see cref="target"/> when it is put on the screen, so that the icon floats above it.</summary>
    public Vector3 offset;

    /// <summary>The number shown last.</summary>
    public int meter;

    /// <summary>Not read.</summary>
    public bool isLockOn;

    public QuestManager? _manager;

    /// <summary>The number that the text was last written for, so that it is built again only when it changes.</summary>
    private int written = -1;

    private static UIArrow? Arrow => UIManager.Instance.OrNull()?.Ingame.OrNull()?.arrowUI.OrNull();

    /// <summary>
    /// Where on the screen, in pixels, the icon of a point goes, seen by a camera and judged behind or ahead by
    /// the marker's own object. A point behind is pinned to the side edge opposite its mirrored projection.
    /// </summary>
    public static Vector2 Place(Camera camera, Transform marker, Vector3 point, Vector2 iconSize, Vector2 screenSize)
    {
        var (w, h) = (Margin * iconSize.X, Margin * iconSize.Y);
        var projected = camera.WorldToScreen(point);
        float x = projected.X, y = projected.Y;
        if (Vector3.Dot(point - marker.Position, marker.Forward) < 0)
            x = x < (int)(screenSize.X / 2) ? screenSize.X - w : w;

        return new Vector2(
            Maths.Clamp(x, 2 * w, screenSize.X - 2 * w),
            Maths.Clamp(y, 2 * h, screenSize.Y - 2 * h));
    }

    /// <summary>The number shown for a distance in metres.</summary>
    public static int Meters(float distance) => (int)(MeterScale * distance);

    /// <summary>Places the icon and writes the distance.</summary>
    public void Mark()
    {
        if (img.OrNull() is not { } icon || meterTxt.OrNull() is not { } text
            || thirdPersonCamera.OrNull()?.MainTarget.OrNull() is not { } followed
            || Graphics.MainCamera is not { } camera)
            return;

        var at = Place(camera, Transform, target + offset, icon.Rect.WorldArea.Size, Screen.Size);
        icon.Transform.Position = new Vector3(at, 0);

        meter = Meters(Vector3.Distance(target, followed.Position));
        if (meter != written || string.IsNullOrEmpty(text.Text))
        {
            text.Text = meter.ToString(CultureInfo.InvariantCulture) + "M";
            written = meter;
        }

        Arrow?.arrow?.Active = meter > 1;
    }

    protected override void OnCreated()
    {
        Instance = this;
        StartRoutine(SetUp());
    }

    protected override void OnStart() => _manager = QuestManager.Ins.OrNull();

    /// <summary>
    /// Each frame once the cameras have moved, so that the pin stays on its goal while the view turns: placed at the
    /// physics step it would trail the view by a frame, and stand still in frames without a step.
    /// </summary>
    protected override void OnLateFrame() => Mark();

    /// <summary>
    /// Takes the objective arrow's icon and text once the screen is up, and the giver's place of the quest under
    /// way. Before any quest is taken up the goal stays where it is; the quest manager moves it later.
    /// </summary>
    private Steps SetUp()
    {
        yield return Wait.Seconds(SetUpDelay);
        img ??= Arrow?.img;
        meterTxt ??= Arrow?.meter;
        if ((_manager.OrNull() ?? QuestManager.Ins.OrNull()) is { currentQuest: not null } quests)
            target = quests.SetGiverLocation(target);
    }
}
