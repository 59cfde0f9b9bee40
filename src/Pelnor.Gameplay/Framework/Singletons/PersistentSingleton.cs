/// <summary>A singleton whose object survives scene loads.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>
{
    protected override void HandleCreated()
    {
        base.HandleCreated();
        Object.KeepAcrossScenes();
    }
}
