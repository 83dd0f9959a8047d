/// <summary>
/// The frame on the ground under a selected, dragged or waiting item: green where it may stand, red where it may not, and
/// black for an item that never merges.
/// </summary>
public sealed partial class CellSelectedBase : Component
{
    private const float _moveDelayByGesture = 0.1f;
    private const float _moveDelayByMerge = 0.3f;

    private readonly Dictionary<string, Node> _dicGreenBases = [];
    private readonly Dictionary<string, Node> _dicRedBases = [];
    private readonly Dictionary<string, Node> _dicBlackBases = [];

    private Tween? _move;

    /// <summary>Such as "2X2". Empty while the frame is hidden.</summary>
    public string _curSelectedBaseSizeName { get; private set; } = "";

    /// <summary>The marker on show: "Green", "Red" or "Black".</summary>
    public Node? Marker { get; private set; }

    public void Init()
    {
        foreach (Node size in Node.Children)
        {
            _dicGreenBases[size.Name] = size.Require("Green");
            _dicRedBases[size.Name] = size.Require("Red");
            _dicBlackBases[size.Name] = size.Require("Black");
        }
    }

    public void SetVisible(bool visible, Cell? cellSelected = null, bool canPlace = true)
    {
        _move?.Kill();
        Show(null);
        _curSelectedBaseSizeName = "";
        if (!visible || cellSelected == null)
            return;
        _curSelectedBaseSizeName = SizeName(cellSelected._data.WidthGridNum, cellSelected._data.HeightGridNum);
        Node.LocalPosition = cellSelected.Node.LocalPosition;
        ShowColor(cellSelected, canPlace);
    }

    /// <summary>Without animation the frame keeps its colour.</summary>
    public void ToPosIndex(GridPos posIndex, Cell? cellSelected, bool isGesture, bool canPlace, bool hasAnimation)
    {
        _move?.Kill();
        Vector2 target = MapHelper.Instance.GetPositionByPosIndex(posIndex);
        if (!hasAnimation)
        {
            Node.LocalPosition = target;
            return;
        }

        _move = Node.TweenLocalPosition(target, isGesture ? _moveDelayByGesture : _moveDelayByMerge).WithEase(Ease.OutSine);
        ShowColor(cellSelected, canPlace);
    }

    public void ShowPlaceAble() => Show(_dicGreenBases.GetValueOrDefault(_curSelectedBaseSizeName));

    public void ShowPlaceDisable() => Show(_dicRedBases.GetValueOrDefault(_curSelectedBaseSizeName));

    public void ShowMergeDisable() => Show(_dicBlackBases.GetValueOrDefault(_curSelectedBaseSizeName));

    private static string SizeName(int width, int height) => $"{width}X{height}";

    private void ShowColor(Cell? cell, bool canPlace)
    {
        if (!canPlace)
            ShowPlaceDisable();
        else if (cell?._data.MergeOutputID == -1)
            ShowMergeDisable();
        else
            ShowPlaceAble();
    }

    private void Show(Node? marker)
    {
        Marker?.Active = false;
        Marker = marker;
        Marker?.Active = true;
    }
}
