namespace Pelnor.Desktop;

public static class DataFolder
{
    /// <summary>Creates the folder, proves that it can be written and returns its full path.</summary>
    public static string Prepare(string path)
    {
        try
        {
            string folder = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder '{path}' cannot be written. {exception.Message}");
        }
    }
}
