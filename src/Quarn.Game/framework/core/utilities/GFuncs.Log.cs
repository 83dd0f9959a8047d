namespace QuarnFramework;

/// <summary>The framework's general helpers.</summary>
public static partial class GFuncs
{
    /// <summary>Writes a line for developers.</summary>
    public static void SLog(object? content, bool isAlwaysPrint = false) => Log.Info(content?.ToString() ?? "");
}
