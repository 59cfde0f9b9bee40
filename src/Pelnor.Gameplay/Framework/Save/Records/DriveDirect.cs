namespace Pelnor;

/// <summary>The side of the screen that steers.</summary>
public enum DriveDirect
{
    Left = 0,
    Right = 1,
}
