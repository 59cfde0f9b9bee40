namespace Pelnor.Kits;

/// <summary>
/// Scenes that may have to be downloaded before they can be loaded, by key. No answer comes inside the call.
/// </summary>
public interface IContentStore
{
    /// <summary>Answers with the bytes that are not yet on this machine.</summary>
    void GetDownloadSize(string key, Action<long> answer);

    /// <summary>Downloads what is missing and loads the scene beside the others.</summary>
    /// <param name="key">The scene's content key.</param>
    /// <param name="downloaded">Told, while downloading, the share that has arrived.</param>
    /// <param name="done">Told once whether the scene was loaded.</param>
    void LoadScene(string key, Action<float> downloaded, Action<bool> done);
}
