namespace Pelnor.Content;

/// <summary>
/// Every catalogue, read from Data/ and checked. Play changes the part and clothing catalogues in place, so each run
/// loads a set of its own.
/// </summary>
public sealed class Catalogues
{
    /// <exception cref="ContentException">A file has a mistake.</exception>
    public Catalogues(DataSource source)
    {
        (Cars, Wheels, Colours, GarageMenu) = source.Read(CarCatalogue.File, CarCatalogue.Read);
        (Ladder, DailyRewards) = source.Read(RewardCatalogue.File, file => RewardCatalogue.Read(file, Cars));
        Characters = source.Read(CharacterCatalogue.File, CharacterCatalogue.Read);
        Levels = source.Read(LevelCatalogue.File, LevelCatalogue.Read);
        Achievements = source.Read(AchievementCatalogue.File, AchievementCatalogue.Read);
        Weapons = source.Read(WeaponCatalogue.File, WeaponCatalogue.Read);
        Quests = source.Read(QuestCatalogue.File, QuestCatalogue.Read);
        Pickups = source.Read(PickupCatalogue.File, PickupCatalogue.Read);
    }

    public CarData Cars { get; }

    public CustomData Wheels { get; }

    public CustomData Colours { get; }

    public CustomizeData GarageMenu { get; }

    public CharacterData Characters { get; }

    public LevelData Levels { get; }

    public AchievementData Achievements { get; }

    public RewardData Ladder { get; }

    /// <summary>The daily popup's own catalogue; it is not in the save.</summary>
    public RewardData DailyRewards { get; }

    public WeaponData Weapons { get; }

    public QuestData Quests { get; }

    /// <summary>The loot of broken props and the gift table.</summary>
    public PickupCatalogue Pickups { get; }

    public static Catalogues Load() => new(DataSource.OfGame());

    /// <summary>The base scene's quest manager and data manager, detached, with the save not yet loaded.</summary>
    public SceneObject[] BuildManagers() =>
    [
        new(nameof(QuestManager), new QuestManager { questList = Quests, questInteractPrefab = QuestPoint.Template }),
        new(nameof(DataManager), new DataManager
        {
            carData = Cars,
            wheelData = Wheels,
            colorData = Colours,
            characterData = Characters,
            levelData = Levels,
            achievementData = Achievements,
            rewardData = Ladder,
            weaponData = Weapons,
            version = 1,
        }),
    ];
}
