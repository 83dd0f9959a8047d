namespace Quarn.Engine;

/// <summary>The one way out to the browser and the mail program.</summary>
public static class Links
{
    /// <summary>
    /// Opens an http, https or mailto address; any other scheme could start a program, and is refused. False when refused.
    /// <paramref name="onFailed"/> runs on the main loop when it is refused or the desktop cannot open it.
    /// </summary>
    public static bool Open(string? address, Action? onFailed = null)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("Refused to open an empty link.");
            onFailed?.Invoke();
            return false;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{address}\": only http, https and mailto links are allowed.");
            onFailed?.Invoke();
            return false;
        }

        App app = App.Current;
        App.Host.OpenLink(uri, () => app.Post(() =>
        {
            Log.Warning($"The desktop could not open a {uri.Scheme} link.");
            onFailed?.Invoke();
        }));
        return true;
    }
}
