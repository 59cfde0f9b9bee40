namespace Pelnor.Content;

/// <summary>The base scene, which holds everything that lives for the whole run.</summary>
public static class MainSceneContent
{
    public static SceneDefinition Definition { get; } = new("1_MainScene", Build);

    private static IEnumerable<SceneObject> Build()
    {
        foreach (var manager in Catalogues.Load().BuildManagers())
            yield return manager;

        yield return AudioObjects.Controller();
        yield return AudioObjects.Listener();
    }
}
