namespace Pelnor.Engine;

/// <summary>The running program, as the game sees it.</summary>
public sealed class Application(WorldOptions options)
{
    public string Identifier { get; } = options.Identifier;

    public string Version { get; } = options.Version;

    /// <summary>The folder under which the game writes everything.</summary>
    public string DataFolder { get; } = options.DataFolder;

    /// <summary>The most frames a second that the host should run; 0 for no limit of ours.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Whether the host shows the mouse pointer over the window.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Whether the host holds the mouse pointer in the window, hidden, reporting only its motion.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Whether the outside services can be reached.</summary>
    public bool NetworkReachable { get; set; } = true;

    /// <summary>Cleared by the host while the window is minimised. Merely losing the focus does not count.</summary>
    public bool IsInForeground
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            ForegroundChanged.Invoke(value);
        }
    } = true;

    public Signal<bool> ForegroundChanged { get; } = new();
}
