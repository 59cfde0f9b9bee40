namespace Pelnor.Kits;

/// <summary>A store whose scenes are all built in, but which can act out a download, and its failure.</summary>
/// <param name="sceneByKey">The name of the scene behind each content key.</param>
public sealed class LocalContentStore(IReadOnlyDictionary<string, string> sceneByKey) : IContentStore
{
    private const float BytesPerSecond = 20 << 20;

    /// <summary>The bytes of each key that count as not yet downloaded.</summary>
    public Dictionary<string, long> PendingBytes { get; } = [];

    /// <summary>Makes every download fail, as does an unreachable network.</summary>
    public bool FailsDownloads { get; set; }

    public void GetDownloadSize(string key, Action<long> answer) =>
        MainThread.Enqueue(() => answer(PendingBytes.GetValueOrDefault(key)));

    public void LoadScene(string key, Action<float> downloaded, Action<bool> done) =>
        MainThread.Enqueue(Load(key, downloaded, done));

    private Steps Load(string key, Action<float> downloaded, Action<bool> done)
    {
        long size = PendingBytes.GetValueOrDefault(key);
        for (float received = 0; received < size; received += BytesPerSecond * Clock.RealDeltaTime)
        {
            if (FailsDownloads || !App.NetworkReachable)
            {
                done(false);
                yield break;
            }

            downloaded(received / size);
            yield return Wait.NextFrame;
        }

        if (PendingBytes.Remove(key))
            downloaded(1);

        var load = sceneByKey.TryGetValue(key, out string? scene) ? Scenes.LoadAsync(scene, LoadMode.Additive) : null;
        if (load != null)
            yield return Wait.Until(() => load.IsDone);

        done(load != null);
    }
}
