/// <summary>
/// A signpost's board, which takes its taller look when the area's name needs two lines over the level, so that the words
/// keep their own size; a name that fits on one line keeps the usual board.
/// </summary>
public sealed class SignpostBoard : Component
{
    private Puppet _picture = null!;
    private Label _text = null!;
    private string _art = "";
    private Insets _usualInsets;
    private float _growth;
    private bool _isTall;

    public static void Attach(Node canvas, Puppet picture, Label text, string art, Insets usualInsets, float growth) =>
        canvas.Add(new SignpostBoard
            { _picture = picture, _text = text, _art = art, _usualInsets = usualInsets, _growth = growth });

    /// <summary>The board's look for the words it now holds.</summary>
    public void Fit()
    {
        float usualHeight = ((RectNode)Node).Height - _usualInsets.Vertical;
        bool isTall = _text.PreferredHeight > usualHeight;
        if (isTall == _isTall)
            return;
        _isTall = isTall;
        _picture.Show(isTall ? HouseSignpost.TallArt(_art) : _art, HouseFigure.Clips);
        _text.RectNode.Fill(isTall ? _usualInsets with { Bottom = _usualInsets.Bottom - _growth } : _usualInsets);
    }
}
