// The arrows that draw the player's eye to grey land.
public sealed partial class BlockHelper
{
    private const string ArrowsName = "Arrows";

    /// <summary>The figure that <see cref="GuideToBlock"/> puts on the block.</summary>
    private const string _arrowsAniGOPrefab = "blocks/guide-arrows";
    private const float _blockFillNoticeWaveInterval = 8;
    private const int _blockFillNoticeBlockNumPerWave = 2;

    private static readonly Vector2 AboveBlock = new(0, 1.5f);

    // Kept between waves, which come every few seconds on an idle map.
    private readonly List<Block> _noticeCandidates = [];

    private static TouchGestures2D Touch => GestureHelper.Instance._touchGestures2D;

    /// <summary>Moves and zooms the camera to a point of the map, with touch off meanwhile.</summary>
    public static void FocusCameraOn(Vector2 position)
    {
        Touch.MoveTo(0, position, Defs.cameraFocusDefaultTime, workOnTouchEnable: true);
        Touch.ScaleTo(0, Defs.cameraFocusDefaultScale, Defs.cameraFocusDefaultTime, workOnTouchEnable: true);
    }

    public void GuideToBlock(Block block)
    {
        RemoveArrows(block);
        Puppet arrows = BlockStudio.AddFigure(new Node(ArrowsName, block.Node), _arrowsAniGOPrefab).Play("point");
        arrows.SortingOrder = MapLook.EffectOrder;
        arrows.Completed.Add(_ => arrows.Node.DestroyLater());
        FocusCameraOn(block.Node.Position + AboveBlock);
    }

    private static void RemoveArrows(Block block) => block.Node.Find(ArrowsName)?.DestroyNow();

    // The first grey plot that a wave finds may come long after the map opened, in a frame of an idle map: what the waves
    // show is made as the map is set up. A block stands on one grid.
    private void StartFillNoticeWaves()
    {
        _noticeCandidates.EnsureCapacity(Map._maxGridsNum);
        UIHelper.Instance.MakeBlockFillNoticeSpares();
        Tweens.Sequence().Wait(_blockFillNoticeWaveInterval).Call(ShowFillNotices)
            .WithLoops(Tween.Forever).WithId(nameof(Defs.CustomTweenType.BlockCanFillNoticeWaveAction)).WithTarget(Node);
    }

    private void ShowFillNotices()
    {
        MixGreyLand(_noticeCandidates);
        int shown = 0;
        foreach (Block block in _noticeCandidates)
        {
            if (UIHelper.Instance.ShowBlockFillNoticeHint(block) != null && ++shown == _blockFillNoticeBlockNumPerWave)
                break;
        }

        _noticeCandidates.Clear();
    }

    /// <summary>The grey land in the order that <see cref="GFuncs.RandomSortList"/> gives, drawing the same numbers.</summary>
    private void MixGreyLand(List<Block> mixed)
    {
        mixed.Clear();
        foreach (Block block in _blocks)
        {
            if (IsGreyLand(block, filling: false))
                mixed.Insert(Rng.Range(0, mixed.Count), block);
        }
    }
}
