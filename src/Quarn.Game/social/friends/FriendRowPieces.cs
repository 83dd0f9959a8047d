/// <summary>The look that the friends rows share.</summary>
internal static class FriendRowPieces
{
    public const float Width = 800;
    public const float Height = 112;
    public const float HeadSide = 76;
    public const string Atlas = "atlas/FriendUI/";

    /// <summary>Rows start right of this.</summary>
    public const float TextStart = 120;

    /// <summary>The first row of a list takes the template of this name's ending; it looks like the others.</summary>
    public const string HeadSuffix = "Head";

    public static RectNode Card(string name, Component row) => Theme.Card(name, Width, Height).With(row);

    /// <summary>A round portrait in its frame; the picture is the child "Head".</summary>
    public static RectNode Portrait(out Image head) =>
        Ui.Picture("HeadFrame", "ui/portrait").Sized(HeadSide + 14).CenteredAt(Anchor.Left, 58, 0).Holding(
            Ui.Box("Window", Ui.Icon("Head", "heads/head_0", HeadSide).Bind(out head))
                .Sized(HeadSide).At(0, 1).With(new Mask { CornerRadius = HeadSide / 2 }));

    public static RectNode Button(string name, Tone tone, string key, Action onClick, out Button button, out Label text,
        float width = 150) =>
        Theme.Button(name, tone, Words.Of(key), onClick, width, 58).Bind(out button).Bind(out text);

    public static void ShowPortrait(Image head, int headID) => head.Sprite = FriendNames.Portrait(headID);
}
