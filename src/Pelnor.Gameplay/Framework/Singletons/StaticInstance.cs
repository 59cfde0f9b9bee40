/// <summary>A component that publishes itself for as long as it lives.</summary>
/// <typeparam name="T">The deriving class itself, so that each has its own <see cref="Instance"/>.</typeparam>
public abstract class StaticInstance<T> : Component where T : StaticInstance<T>
{
    public static T? Instance { get; private set; }

    protected sealed override void OnCreated() => HandleCreated();

    protected sealed override void OnQuit() => HandleQuit();

    protected sealed override void OnDestroyed() => HandleDestroyed();

    protected virtual void HandleCreated() => Instance = (T)this;

    protected virtual void HandleQuit()
    {
        Withdraw();
        Object.Destroy();
    }

    protected virtual void HandleDestroyed()
    {
        if (Instance == this)
            Withdraw();
    }

    private static void Withdraw()
    {
        Instance?.StopAllRoutines();
        Instance = null;
    }
}
