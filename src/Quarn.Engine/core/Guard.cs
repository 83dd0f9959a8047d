namespace Quarn.Engine;

/// <summary>Runs game code so that an exception is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static action => action?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
