/*
 * Names the medium-rectangle slots; MrecBanner reports a member's text as its slot name, so
 * renaming one changes the analytics.
 */
namespace Pelnor;

/// <summary>The medium-rectangle slots.</summary>
public enum MrecName
{
    None = 0,
    Mrec_Open = 1,
    Mrec_Start_Level = 2,
    Mrec_End_Level = 3,
    Mrec_Default = 4,
    Mrec_Daily = 5,
    Mrec_Spin = 6,
    Mrec_Exit = 7,
}
