namespace Pelnor;

/// <summary>Reads, writes and deletes save files in the data folder. Failures are logged, never thrown.</summary>
public static class FileDataHelper
{
    private const string Extension = ".gd";

    /// <summary>Some thirty times a real save. Bounds the memory that a hostile file can take.</summary>
    private const long MaxFileBytes = 1 << 20;

    /// <summary>Unreadable files that could not be moved aside yet. Nothing is written over them.</summary>
    private static readonly HashSet<string> InTheWay = [];

    public static string PathOf(string fileName) => Path.Combine(App.DataFolder, fileName + Extension);

    /// <summary>Replaces the file whole. After a failure the previous save is still there.</summary>
    public static void Save<T>(string fileName, T data, Action<Exception>? onError = null) where T : class
    {
        try
        {
            Write(PathOf(fileName), data);
        }
        catch (Exception exception)
        {
            Log.Error($"[SaveData] Error {fileName}: {exception.Message}");
            onError?.Invoke(exception);
        }

        ReclaimMemory();
    }

    /// <summary>Null if the file is missing or unreadable. An unreadable one is kept under another name.</summary>
    public static T? Load<T>(string fileName) where T : class
    {
        string path = PathOf(fileName);
        try
        {
            if (File.Exists(path))
                return Read<T>(path);

            Log.Warning($"[LoadData] Error {fileName} NOT found");
        }
        catch (Exception exception)
        {
            // The decoder meets damage with exceptions of many kinds, and none of them may stop the game.
            Log.Error($"[LoadData] Error {fileName}: {exception.Message}");
            SetAside(path);
        }
        finally
        {
            ReclaimMemory();
        }

        return null;
    }

    public static void Delete(string fileName)
    {
        string path = PathOf(fileName);
        if (!File.Exists(path))
            return;

        try
        {
            File.Delete(path);
            Log.Info("ResetData DONE!");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[ResetData] Error {fileName}: {exception.Message}");
        }
    }

    /// <summary>A method of its own, so that the buffer is out of reach by the time memory is reclaimed.</summary>
    private static void Write<T>(string path, T data) where T : class
    {
        if (InTheWay.Remove(path) && File.Exists(path))
            SetAside(path);
        if (InTheWay.Contains(path))
            throw new IOException("An earlier save that could not be read is still in the way.");

        AtomicFile.Write(path, SaveFormat.Encode(data));
    }

    private static T Read<T>(string path) where T : class
    {
        long length = new FileInfo(path).Length;
        if (length is 0 or > MaxFileBytes)
            throw new InvalidDataException($"No save is {length} bytes long.");

        return SaveFormat.Decode<T>(File.ReadAllBytes(path));
    }

    /// <summary>
    /// Gets the file out of the way of a new player's first save, without losing one set aside before.
    /// </summary>
    private static void SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.unreadable-{number}")
            .First(candidate => !Path.Exists(candidate));
        try
        {
            File.Move(path, aside);
            Log.Warning($"[LoadData] The unreadable file is kept as {Path.GetFileName(aside)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[LoadData] The unreadable file cannot be moved aside: {exception.Message}");
            InTheWay.Add(path);
        }
    }

    /// <summary>Collects now, so that the buffers of a load or a save do not linger into play.</summary>
    private static void ReclaimMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
