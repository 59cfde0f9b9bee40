namespace Pelnor.Engine;

/// <summary>Calls game code from an engine loop: what it throws is logged, and the loop goes on.</summary>
public static class Callback
{
    public static void Run(Action? action) => Run(static a => a?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
