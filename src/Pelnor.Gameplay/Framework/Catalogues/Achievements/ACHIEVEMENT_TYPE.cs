namespace Pelnor;

/// <summary>The deed that an achievement counts.</summary>
public enum ACHIEVEMENT_TYPE
{
    NONE,
    DRIVE_CAR,
    CRASH_TREE,
    TRAFFIC_LIGHT,
    GET_GIFT,
    REFUEL,
    STREET_LIGHT,
    DESTROY,
    REPAIR,
    MOVE,
    COMPLETE_TASK,
}
