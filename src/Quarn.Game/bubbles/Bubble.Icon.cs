// Shows what is inside, one item after another.
public sealed partial class Bubble
{
    private const float _appearDelay = 0.7f;
    private const float _disappearDelay = 0.1f;
    private const float IconStaySeconds = 3;
    private const float StillIconShare = 0.9f;
    private const float CloneIconFit = 0.7f;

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
        _icon.LocalScale = new Vector2(fit * StillIconShare);
        if (_cellIDs.Count == 1)
        {
            KillTween(Defs.CustomTweenType.BubbleActionIconChange);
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

    /// <summary>
    /// Centres a picture, and answers the scale at which its canvas fits inside the skin's: a clone's is always the same.
    /// </summary>
    private float ShowIcon(Sprite? picture)
    {
        _iconSpriteRenderer.Sprite = picture;
        if (picture == null)
            return 1;

        // Item pictures stand on their foot, where the map puts them; inside a bubble they float at its middle.
        _iconSpriteRenderer.Node.LocalPosition = -picture.Bounds.Center / MapLook.PixelsPerUnit;
        if (IsClone)
            return CloneIconFit;
        Vector2 frame = _maskSpriteRenderer.Sprite?.Size ?? picture.Size;
        return MathF.Min(frame.Y / picture.Size.Y, frame.X / picture.Size.X);
    }
}
