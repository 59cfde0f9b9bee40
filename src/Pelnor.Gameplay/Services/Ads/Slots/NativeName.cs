/*
 * Numbers the native ad slots explicitly, so reordering the members leaves their values alone, and
 * None is what an unset field holds.
 */
namespace Pelnor;

/// <summary>The native slots.</summary>
public enum NativeName
{
    None = 0,
    Native_Language = 1,
    Native_Age = 2,
    Native_Banner = 3,
    Native_Daily = 4,
    Native_Level = 5,
    Native_Inter = 6,
    Native_Default = 7,
    Native_Start_Level = 8,
    Native_End_Level = 9,
    Native_Exit = 10,
}
