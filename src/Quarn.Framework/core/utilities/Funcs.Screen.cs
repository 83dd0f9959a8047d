public static partial class Funcs
{
    private const double WideAspect = 1.9;
    private const float TabletAspect = 1.35f;
    private const int WideScreenBand = 68;

    public static float GetAspectRatio()
    {
        Vector2 size = GFuncs.GetCurResolutionSize2D();
        return size.X / (GFuncs.IsFloatEqual(size.Y, 0) ? Screen.DesignHeight : size.Y);
    }

    /// <summary>How far corner widgets move inward on a very wide screen. Ask again in <c>OnScreenResized</c>.</summary>
    public static int GetBandWidth() => GetAspectRatio() >= WideAspect ? WideScreenBand : 0;

    /// <summary>Whether the screen is about 4:3. Ask again in <c>OnScreenResized</c>.</summary>
    public static bool IsScreenInIpad() => GetAspectRatio() < TabletAspect;

    /// <summary>The children go at the end of the frame.</summary>
    public static void RemoveAllChildren(Node parent)
    {
        foreach (Node child in parent.Children)
            child.DestroyLater();
    }

    /// <summary>The cell of a tile layer that shows a grid.</summary>
    public static GridPos ConvertPosIndexToIsometricTileMapPosIndex(GridPos posIndex) => new(posIndex.Y, -posIndex.X);

    /// <summary>Opens the mail program with the lines of content below some room to write in.</summary>
    public static void OpenSystemMailAndSendMail(string mailaddess, string title, IEnumerable<string> content)
    {
        const string LineEnd = "\r\n";
        const string RoomToWrite = LineEnd + LineEnd + LineEnd + LineEnd;

        string body = RoomToWrite + string.Concat(content.Select(static line => LineEnd + line));
        string address = $"mailto:{mailaddess}?subject={Uri.EscapeDataString(title)}&body={Uri.EscapeDataString(body)}";
        Links.Open(address, () => ViewManager.Instance.ShowFloatWords(string.IsNullOrWhiteSpace(mailaddess)
            ? GetLang("LANG_LINK_NOT_OPENED")
            : GetLang("LANG_MAIL_NOT_OPENED", mailaddess)));
    }

    /// <summary>Opens a page in the browser, and says so in floating words when the desktop cannot.</summary>
    public static void OpenLink(string? address) =>
        Links.Open(address, static () => ViewManager.Instance.ShowFloatWords(GetLang("LANG_LINK_NOT_OPENED")));
}
