namespace QuarnFramework;

/// <summary>The framework's general helpers.</summary>
public static partial class GFuncs
{
    /// <summary>Whether <see cref="SLog"/> writes. Ask first where building the text would cost something every frame.</summary>
    public static bool IsLogging => ConfigManager.Existing?._openDevelopMode ?? true;

    /// <summary>The helpers' step of the boot. They keep no state, so there is nothing to prepare.</summary>
    public static void Init() { }

    /// <summary>Writes a line for developers to the log and its overlay: in develop mode only, unless forced.</summary>
    public static void SLog(object? content, bool isAlwaysPrint = false)
    {
        if (!isAlwaysPrint && !IsLogging)
            return;
        string text = content?.ToString() ?? "";
        ConfigManager.Existing?.PrintToScreen(text);
        Log.Info(text);
    }

    public static void ClearSLog() => ConfigManager.Existing?.ClearScreenLog();
}
