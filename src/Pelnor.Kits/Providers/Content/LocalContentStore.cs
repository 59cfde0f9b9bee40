/*
 * Acts out the download of a scene, then loads the built-in scene that its key maps to. Both calls
 * queue their work on the main thread and take the pending size from the switches. A finished
 * download removes its entry there, so the key then counts as present.
 */
namespace Pelnor.Kits;

/// <summary>A store whose scenes are all built in, but which can act out a download, and its failure.</summary>
public sealed class LocalContentStore(IReadOnlyDictionary<string, string> sceneByKey, ProviderSwitches switches)
    : IContentStore
{
    /// <summary>
    /// This is 20,971,520 bytes, so a pending size of 41,943,040 takes about two seconds.
    /// </summary>
    private const float BytesPerSecond = 20 << 20;

    public void GetDownloadSize(string key, Action<long> answer) =>
        MainThread.Enqueue(() => answer(switches.PendingDownloads.GetValueOrDefault(key)));

    public void LoadScene(string key, Action<float> downloaded, Action<bool> done) =>
        MainThread.Enqueue(Load(key, downloaded, done));

    private Steps Load(string key, Action<float> downloaded, Action<bool> done)
    {
        long size = switches.PendingDownloads.GetValueOrDefault(key);
        // A size of 0 skips the loop and its failure checks, so present content loads even without
        // a network.
        for (float received = 0; received < size; received += BytesPerSecond * Clock.RealDeltaTime)
        {
            if (switches.FailsDownloads || !App.NetworkReachable)
            {
                done(false);
                yield break;
            }

            downloaded(received / size);
            yield return Wait.NextFrame;
        }

        if (switches.PendingDownloads.Remove(key))
            downloaded(1);

        var load = sceneByKey.TryGetValue(key, out string? scene) ? Scenes.LoadAsync(scene, LoadMode.Additive) : null;
        if (load != null)
            yield return Wait.Until(() => load.IsDone);

        done(load != null);
    }
}
