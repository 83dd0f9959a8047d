/// <summary>What the ranking's rows and its own row are made of.</summary>
public static class RankPieces
{
    public const float Width = 760;
    public const float Height = 96;
    public const string MedalArt = "elves/ranking/medal-";

    // Where each column stands from the row's sides, shared with the headers above the list.
    public const float PlaceCenter = 70;
    public const float HeadCenter = 200;
    public const float NameLeft = 260;
    public const float ProsperityCenter = -100;

    private const int PastMedals = 3;
    private const int Capped = 100;
    private const float MedalSide = 64;

    public static RectNode Row(string name, Component? row, RectNode[] places, out Label placeText, out Image head,
        out Label nameText, out Label prosperityText) =>
        (row == null ? Theme.Card(name, Width, Height) : Theme.Card(name, Width, Height).With(row)).Holding(
            Ui.Box("Place", [.. Enumerable.Range(0, places.Length).Select(i =>
                    Ui.Icon($"Medal{i}", MedalArt + (i + 1).ToText(), MedalSide).Bind(out places[i]))])
                .Sized(MedalSide).CenteredAt(Anchor.Left, PlaceCenter, 0).Holding(
                    Theme.Outlined("RankText", "", 24).Sized(MedalSide, 34).At(0, -4).Bind(out placeText)),
            Ui.Box("Window", Ui.Icon("Head", "heads/head_0", 72).Bind(out head)).Sized(72).CenteredAt(Anchor.Left, HeadCenter, 0),
            Theme.Heading("Name", "", 24).Plain().Aligned(Anchor.Left).Sized(280, 36).At(Anchor.Left, NameLeft, 0).Bind(out nameText),
            Theme.Amount("Prosperity", "icons/prosperity", "0", 24).CenteredAt(Anchor.Right, ProsperityCenter, 0).Bind(out prosperityText));

    /// <summary>Places 1 to 3 have their medals; later ones the plain one with the number, "100+" past 100 where capped.</summary>
    public static void ShowPlace(RectNode[] medals, Label text, int place, bool capped)
    {
        int shown = place switch
        {
            >= 1 and <= PastMedals => place - 1,
            > PastMedals => PastMedals,
            _ => -1,
        };
        for (int i = 0; i < medals.Length; i++)
            medals[i].Active = i == shown;
        text.Node.Active = place > PastMedals;
        text.Text = capped && place > Capped ? $"{Capped.ToText()}+" : place.ToText();
    }
}
