/// <summary>A published component of which the first stays: a later copy destroys its own object.</summary>
public abstract class Singleton<T> : StaticInstance<T> where T : Singleton<T>
{
    protected override void HandleCreated()
    {
        if (Instance.Exists())
            Object.Destroy();
        else
            base.HandleCreated();
    }
}
