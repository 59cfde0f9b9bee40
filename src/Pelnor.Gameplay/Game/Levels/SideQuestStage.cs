/// <summary>
/// What the city's two level controllers do alike: choosing and placing a level, the countdown's warning pulse, the
/// banners, the own car put at a start, and moving a mode on to its next level.
/// </summary>
public static class SideQuestStage
{
    /// <summary>Seconds that a level without a time of its own is given.</summary>
    public const int DefaultSeconds = 23;

    /// <summary>Seconds left from which the countdown pulses, and the pulse's halves and size.</summary>
    public const float WarningSeconds = 5, PulseHalf = 0.5f, PulseScale = 1.5f;

    private static readonly Color Warning = new(1, 0, 0, 1);

    private static UIIngame? Screen => UIManager.Instance.OrNull()?.Ingame.OrNull();

    /// <summary>The mode's level to play next; a saved level that names none starts the mode again.</summary>
    public static LevelModel? LevelToPlay(LevelMode mode) => mode.GetLevel(mode.CurrentLevel) ?? mode.GetLevel(1);

    public static int TimeLimit(LevelModel level) => level.BaseTime > 0 ? level.BaseTime : DefaultSeconds;

    /// <summary>
    /// Makes the level's template under the holder. A template is laid out in world coordinates, so its root stands
    /// at the origin whatever the holder's place.
    /// </summary>
    public static LevelCity? Place(LevelModel level, Transform? holder)
    {
        if (level.Source is not { } template)
        {
            Log.Warning($"Level {level.ID} of {level.Mode} has no layout.");
            return null;
        }

        var placed = template.Instantiate(holder.OrNull()?.Position ?? Vector3.Zero, Quaternion.Identity);
        placed.Transform.SetParent(holder);
        placed.Transform.Position = Vector3.Zero;
        return placed.Get<LevelCity>();
    }

    /// <summary>
    /// Scales the timer's text up and back and flushes it red and back, each over a second, with the alert sound.
    /// <paramref name="scaled"/> and <paramref name="coloured"/> run as each half of the pulse ends.
    /// </summary>
    public static void PulseTimer(Action scaled, Action coloured)
    {
        AudioController.Instance.OrNull()?.AlertWarning();
        if (Screen?.timeTxt is not { } text)
        {
            Tweens.Interval(PulseHalf * 2).OnComplete(() =>
            {
                scaled();
                coloured();
            });
            return;
        }

        text.Transform.TweenScale(PulseScale, PulseHalf).OnComplete(() =>
            text.Transform.TweenScale(1, PulseHalf).OnComplete(scaled));
        text.TweenColor(Warning, PulseHalf).OnComplete(() =>
            text.TweenColor(Color.White, PulseHalf).OnComplete(coloured));
    }

    /// <summary>A fresh countdown: white text at its own size.</summary>
    public static void ResetTimerText()
    {
        if (Screen?.timeTxt is not { } text)
            return;

        text.Color = Color.White;
        text.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Shows a start, win or loss banner in its side-quest face.</summary>
    public static void ShowModeBanner(SceneObject? banner)
    {
        if (banner == null)
            return;

        banner.Active = true;
        banner.Get<FlashBanner>()?.Setup(isMode: true);
        AudioController.Instance.OrNull()?.Mission();
    }

    /// <summary>
    /// Makes a fresh own car at a level's start and seats the player in it: the car is dressed, recorded as the
    /// own car, pointed at and followed.
    /// </summary>
    public static SceneObject? SeatInNewCar(CharacterIngameController city, Transform start)
    {
        var spawner = city.spawnController.OrNull() ?? PlayerSpawnController.instance.OrNull();
        if (spawner?.carTemplate is not { } template)
            return null;

        var car = template.Instantiate(start.Position, start.Rotation);
        spawner.currentCar = car;
        city.OnCarLoaded?.Invoke(car);
        spawner.oldCar = car;
        city.playerCar = car.Transform;
        city.targetRotation.OrNull()?.target = car.Transform;
        city.camCarFollow.OrNull()?.target = car.Transform;
        if (city.player is { } player && player.Exists())
        {
            player.Object.Active = false;
            player.Position = car.Transform.Position;
            player.SetParent(car.Transform);
        }

        car.Get<CarPlayerTrigger>()?.OnGetCar();
        return car;
    }

    /// <summary>
    /// Whether what came into a side quest's trigger is the player: on foot, in the own car, or at the wheel of a
    /// traffic car.
    /// </summary>
    public static bool IsPlayerArrival(Collider other, string[] tags)
    {
        string tag = other.Object.Tag;
        return tags.Contains(tag)
            && (tag != Tags.CarBot || other.Object.GetInParents<CarPlayerTrigger>() is { isOnGetCar: true });
    }

    /// <summary>The next level of the mode becomes current, the last one leading back to the first, and is saved.</summary>
    public static void Advance(LEVEL_MODE levelMode)
    {
        if (levelMode == LEVEL_MODE.NONE)
        {
            Log.Error("LEVEL_MODE = NONE. Can't Save!");
            return;
        }

        if (DataManager.Instance.OrNull() is not { } data || data.GetMode(levelMode) is not { } mode)
            return;

        mode.CurrentLevel = mode.CurrentLevel < mode.TotalLevel ? mode.CurrentLevel + 1 : 1;
        data.Save();
    }
}
