namespace Quarn.Engine;

/// <summary>The one way out to the browser and the mail program.</summary>
public static class Links
{
    /// <summary>Opens an http, https or mailto address; any other scheme could start a program, and is refused.</summary>
    public static bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{address}\": only http, https and mailto links are allowed.");
            return false;
        }

        App.Host.OpenLink(uri);
        return true;
    }
}
