// Shows what is inside, one item after another.
public sealed partial class Bubble
{
    private const float _appearDelay = 0.7f;
    private const float _disappearDelay = 0.1f;
    private const float IconStaySeconds = 3;
    private const float StillIconShare = 0.9f;
    private const float LargestCloneIcon = 0.7f;

    /// <summary>The item whose icon is shown.</summary>
    public int _curCellIndex { get; set; }

    public void ShowCellIconOnTurns()
    {
        if (_curCellIndex >= _cellIDs.Count)
            return;
        if (TableManager.Instance.GetArrayData<TableCellData>(_cellIDs[_curCellIndex]) is not { } item)
        {
            Log.Error("Bubble---ShowCellIconOnTurns---data == null");
            return;
        }

        float fit = ShowIcon(Funcs.GetGoodsIconByType(item.IsRole == 1 ? Defs.GoodsType.Role : Defs.GoodsType.Cell, item.ID));
        if (_cellIDs.Count == 1)
        {
            KillTween(Defs.CustomTweenType.BubbleActionIconChange);
            _icon.LocalScale = new Vector2(fit * StillIconShare);
            return;
        }

        _icon.LocalScale = Vector2.Zero;
        RestartTween(Defs.CustomTweenType.BubbleActionIconChange)
            .Append(_icon.TweenScale(fit, _appearDelay).WithEase(Ease.OutBack))
            .Wait(IconStaySeconds)
            .Append(_icon.TweenScale(0, _disappearDelay))
            .OnComplete(ShowNextIcon);
    }

    private void ShowNextIcon()
    {
        _curCellIndex = _curCellIndex + 1 < _cellIDs.Count ? _curCellIndex + 1 : 0;
        ShowCellIconOnTurns();
    }

    /// <summary>Centres what is drawn of a picture, and answers the scale at which that fits inside the round skin.</summary>
    private float ShowIcon(Sprite? picture)
    {
        _iconSpriteRenderer.Sprite = picture;
        if (picture == null)
            return 1;
        Rect ink = picture.Ink;
        _iconSpriteRenderer.Node.LocalPosition = -ink.Center / MapLook.PixelsPerUnit;
        return MathF.Min(IsClone ? LargestCloneIcon : 1, Diameter * MapLook.PixelsPerUnit / ink.Size.Length());
    }
}
