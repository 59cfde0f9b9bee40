using System.Text.Json;

namespace Pelnor;

/// <summary>
/// Records the path of a car frame by frame, keeps it as a file for the current level, and replays a kept path with a
/// see-through copy of the car. The replay moves the copy on by one recorded frame each frame that it is shown.
/// </summary>
public sealed class GhostManager : Component
{
    /// <summary>The built-in ghost of a level is the text resource of this name followed by the level's number.</summary>
    public const string ResourcePrefix = "Ghost/Level";

    private const float Milliseconds = 1000;

    /// <summary>The recording in progress.</summary>
    public List<GhostShot> framesList = [];

    /// <summary>The recording clock, in milliseconds.</summary>
    public float recordTime;

    /// <summary>The object recorded; none records this manager's own object.</summary>
    public Transform? target;

    public bool recording;

    /// <summary>Recording and replay move only while this is set. Stopping a recording clears it.</summary>
    public bool gamePlaying;

    /// <summary>The ghost loaded last.</summary>
    public List<GhostShot> lastReplayList = [];

    public readonly float replayTimescale = 1;

    /// <summary>The shot shown now.</summary>
    public int replayIndex;

    public bool ghostPlaying;

    /// <summary>The replay clock, in milliseconds.</summary>
    public float replayTime;

    /// <summary>The ghost car, a child of this object.</summary>
    public SceneObject? theGhost;

    /// <summary>Taken at each start; it names the level whose ghost is read and written.</summary>
    public PlayerModel? _player;

    /// <summary>Where the current level's ghost is kept, or null before any start.</summary>
    public string? GhostFile => _player == null ? null : GhostFileOf(_player.currentLevel);

    public static string GhostFileOf(int level) => Path.Combine(App.DataFolder, $"Level{level}.txt");

    public void StartRecord(Transform? target)
    {
        _player = DataManager.Instance.OrNull()?._player;
        this.target = target;
        framesList = [];
        recordTime = Clock.GameTime * Milliseconds;
        recording = true;
    }

    /// <summary>Ends the recording and keeps it as the current level's ghost, replacing an older one.</summary>
    public void StopRecord()
    {
        recording = false;
        gamePlaying = false;
        SaveGhostToFile();
    }

    public void SaveGhostToFile()
    {
        if (GhostFile is not { } path)
        {
            Log.Error("Ghost: nothing is saved before a recording or a replay has started");
            return;
        }

        try
        {
            File.WriteAllText(path, new GhostData(framesList).ToJson());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ghost: could not write {path}: {exception.Message}");
        }
    }

    /// <summary>Loads the current level's ghost, then replays it.</summary>
    public void StartReplay()
    {
        _player = DataManager.Instance.OrNull()?._player;
        LoadFromFile();
        PlayRecorded();
    }

    /// <summary>
    /// Reads the current level's kept ghost, or else its built-in one. With neither, or one that cannot be read, the
    /// ghost loaded before stays.
    /// </summary>
    public void LoadFromFile()
    {
        if (_player == null)
        {
            Log.Error("Ghost: no level to load for before a recording or a replay has started");
            return;
        }

        string? text = ReadKept(GhostFile!) ?? Resources.Load<string>(ResourcePrefix + _player.currentLevel);
        if (text != null)
            LoadFromJson(text);
    }

    /// <summary>A text that is not a ghost is logged and changes nothing.</summary>
    public void LoadFromJson(string text)
    {
        try
        {
            lastReplayList = GhostData.FromJson(text).ghostShots;
        }
        catch (JsonException exception)
        {
            Log.Error("Ghost: unreadable ghost: " + exception.Message);
        }
    }

    /// <summary>Puts a new ghost car in place of the old one and starts it, if a ghost with shots is loaded.</summary>
    public void PlayRecorded()
    {
        if (lastReplayList.Count == 0)
        {
            ghostPlaying = false;
            return;
        }

        ClearGhost();
        if (DataManager.Instance.OrNull()?.CurrentCar?.CarGhost is not { } template)
        {
            Log.Error("Ghost: the current car has no ghost");
            ghostPlaying = false;
            return;
        }

        theGhost = template.Instantiate(Transform);
        replayIndex = 0;
        replayTime = 0;
        ghostPlaying = true;
    }

    /// <summary>Stops the replay and hides the ghost car.</summary>
    public void StopReplay()
    {
        ghostPlaying = false;
        theGhost.OrNull()?.Active = false;
    }

    public void ClearGhost()
    {
        theGhost.OrNull()?.Destroy();
        theGhost = null;
    }

    protected override void OnFrame()
    {
        if (!gamePlaying)
            return;

        RecordFrame();
        MoveGhost();
    }

    private static string? ReadKept(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ghost: could not read {path}: {exception.Message}");
            return null;
        }
    }

    private void RecordFrame()
    {
        if (!recording)
            return;

        recordTime += Clock.SmoothDeltaTime * Milliseconds;
        var source = target.OrNull() ?? Transform;
        framesList.Add(new GhostShot { timeMark = recordTime, posMark = source.Position, rotMark = source.Rotation });
    }

    /// <summary>The first shot is where the replay starts from, and is never shown.</summary>
    private void MoveGhost()
    {
        if (!ghostPlaying || lastReplayList.Count == 0)
            return;

        replayIndex++;
        if (replayIndex >= lastReplayList.Count)
        {
            StopReplay();
            return;
        }

        var shot = lastReplayList[replayIndex];
        if (theGhost.OrNull() is { } ghost)
        {
            ghost.Transform.Position = shot.posMark;
            ghost.Transform.Rotation = shot.rotMark;
        }

        replayTime += Clock.SmoothDeltaTime * Milliseconds * replayTimescale;
    }
}
