/// <summary>The kind of a side quest. Saves hold these numbers.</summary>
public enum LEVEL_MODE
{
    NONE = 0,
    PARKING = 1,
    MEGA = 2,
    RACING = 3,
    TIMETRIAL = 4,
    COMBAT = 5,
    DELIVERY = 6,
}
