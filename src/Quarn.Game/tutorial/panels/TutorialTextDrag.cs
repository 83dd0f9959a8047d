/// <summary>The words of the step about the gesture button, with its two faces side by side.</summary>
public static class TutorialTextDrag
{
    private const string Path = TutorialSteps.PanelFolder + nameof(TutorialTextDrag);

    /// <summary>
    /// The order matters: Show pairs these with the row's TipsLangIDs by position. Zip stops at the
    /// shorter list, so a row with two keys leaves DragText as the template made it.
    /// </summary>
    private static readonly string[] TextPaths = ["TipText", "MoveImage/MoveText", "DragImage/DragText"];

    /// <summary>Adds the hint, unseen until its group is faded in.</summary>
    public static CanvasGroup Show(Node panel, TableTutorialData row)
    {
        // Path is the key under which Create is registered below, so both must go on using the
        // same constant.
        var hint = (RectNode)ResManager.Instantiate(Path, panel);
        hint.PlaceText(row);
        foreach ((string path, string key) in TextPaths.Zip(row.TipsLangIDs))
            hint.Require(path).Require<Label>().Say(key);
        // Despite the node's name, the figure put here is the butterfly sprite. The node itself
        // has size 0 and only marks where the figure stands.
        hint.Require("QueenImage").ShowGuideFigure(TutorialHelper.Instance._butterflySprite);
        return hint.Require<CanvasGroup>();
    }

    /// <summary>
    /// The child names are looked up as strings by Show, so renaming one here means changing
    /// TextPaths or the Require calls too.
    /// </summary>
    [Template(Path)]
    private static Node Create() => Ui.Picture(nameof(TutorialTextDrag), "atlas/TutorialUI/frame").Holding(
        Ui.Picture("Paper", "ui/tip").Fill(TutorialTextTip.FrameWidth),
        Ui.Box("QueenImage").Sized(0).CenteredAt(Anchor.BottomLeft, 44, 30),
        Theme.Text("TipText", "", 25).Aligned(Anchor.Left).Fill(new Insets(150, 20, 290, 20)),
        Face("Move", "icons/moveicon2").CenteredAt(Anchor.Right, -212, 20),
        Face("Drag", "icons/moveicon1").CenteredAt(Anchor.Right, -86, 20)).With(new CanvasGroup { Alpha = 0 });

    /// <summary>
    /// The name becomes the prefix of two nodes: "Move" gives a MoveImage that holds a MoveText,
    /// which is the path "MoveImage/MoveText" in TextPaths.
    /// </summary>
    private static RectNode Face(string name, string icon) => Ui.Picture(name + "Image", Tone.Blue.Sprite("round")).Sized(72, 76)
        .Holding(Ui.Icon("Icon", icon, 50).At(0, 3), Theme.Note(name + "Text").Sized(122, 48).CenteredAt(Anchor.Bottom, 0, -24));
}
