/*
 * Moves a level's progress to and from its save record.
 */
namespace Pelnor;

/// <inheritdoc/>
public sealed class LevelModel : LevelModelBase
{
    public THEME_NAME Theme = THEME_NAME.AUTUMN;

    /// <summary>Without a record the level is locked and has never been played.</summary>
    internal void Restore(LevelModelSave? saved)
    {
        saved ??= new LevelModelSave { Unlock = false };
        Unlock = saved.Unlock;
        (Time, Coin, BestTime, Star, FirstTime) = (saved.Time, saved.Coin, saved.BestTime, saved.Star, saved.FirstTime);
    }

    /// <summary>
    /// Unlock is left alone, so a level stays open after its results are wiped.
    /// </summary>
    internal void ClearResults() => (Time, Coin, BestTime, Star, FirstTime) = (0, 0, 0, 0, false);

    /// <summary>
    /// Mode is written beside the ID because LevelData matches on both: level 1 of PARKING and
    /// level 1 of RACING share an ID.
    /// </summary>
    internal LevelModelSave ToRecord() => new()
    {
        ID = ID,
        Time = Time,
        Coin = Coin,
        BestTime = BestTime,
        Star = Star,
        FirstTime = FirstTime,
        Unlock = Unlock,
        Mode = Mode,
    };
}
