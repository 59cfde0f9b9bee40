namespace Pelnor;

/// <summary>The kind of steering control.</summary>
public enum DriveMobile
{
    Steer = 0,
    Button = 1,
}
