using static Defs;

namespace Quarn.Game.Tests;

/// <summary>What a newcomer sees of the guide, from a new save to free play, at the narrowest and the widest window.</summary>
public sealed class GuideSightTests : TutorialTest
{
    [Theory]
    [InlineData(1024, 1)]
    [InlineData(1792, 2)]
    [InlineData(1600, 3, 900)]
    public void Every_step_shows_one_hand_points_inside_the_window_and_glides_there(int width, int seed, int height = 768)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width, Seed = seed, PixelHeight = height });
        GuideWatch watch = new Node(nameof(GuideWatch)) { KeptAcrossScenes = true }.Add(new GuideWatch());
        player.FollowGuide();
        Assert.True(watch.Steps > 20, $"Only {watch.Steps} steps were watched.");
        Assert.True(watch.Findings.Count == 0, string.Join("\n", watch.Findings));
    }

    // Between its steps the guide's view may leave things under the HUD, since it leads each press to what it lights; what it
    // lights must then be clear of the HUD, or the press on it lands on a counter and the player sees half the item.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    public void No_item_that_a_step_lights_lies_under_the_hud(int width, int height)
    {
        const int LightingSteps = 10;
        using Player player = Newcomer(Guided with { PixelWidth = width, PixelHeight = height });
        HashSet<string> under = [];
        HashSet<TutorialType> lighting = [];
        player.FollowGuide(until: () =>
        {
            if (player.ShowsMove && LitItems() is { Count: > 0 } lit)
            {
                lighting.Add(Current);
                under.UnionWith(lit.SelectMany(UnderHud));
            }

            return false;
        });
        Assert.True(lighting.Count >= LightingSteps, $"Only {string.Join(", ", lighting)} lit an item.");
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    // A sleeping stone calls for help now and then in words over its head. The gift of land leaves the view on the worker
    // just hatched beside the start's stone, high in the window, where its words reached under the counters.
    [Theory]
    [MemberData(nameof(OpeningViewTests.EveryShape), MemberType = typeof(OpeningViewTests))]
    public void The_stones_words_at_the_gift_of_land_show_whole_and_clear_of_the_hud(int width, int height)
    {
        const double StoneCallSeconds = 20;
        using Player player = Newcomer(Guided with { PixelWidth = width, PixelHeight = height });
        PlayTo(player, TutorialType.TutorialShowNewBlockTip);
        Cell stone = Assert.Single(CellHelper.Instance._cells, static cell => cell.IsAlive() && cell._data.IsRoleStone
            && MapHelper.Instance.IsAttributeExist(cell._curPosIndex, MapAttri.Unlocked));
        var words = (RectNode)stone.Node.FindDescendant("HelpWords")!;
        player.WaitUntil(() => words.ActiveInTree && words.Require<CanvasGroup>().Alpha >= 1, StoneCallSeconds);

        Rect seen = words.ScreenRect();
        var window = new Rect(Vector2.Zero, Screen.Size);
        Assert.True(window.Contains(seen.Min) && window.Contains(seen.Max), $"The words at {seen} run out of the window.");
        List<string> under = [.. UIHelper.Instance.ShownWidgets.SelectMany(static widget => widget.CoveringParts)
            .Where(part => part.ActiveInTree && part.ScreenRect().Overlaps(seen)).Select(static part => part.Path)];
        Assert.True(under.Count == 0, $"The words at {seen} lie under {string.Join(", ", under)}");
    }

    /// <summary>The items that the current step has the player drag or tap.</summary>
    private static List<Cell> LitItems()
    {
        TutorialType step = Current;
        IEnumerable<GridPos> grids = step.FollowsPath()
            ? Enumerable.Range(0, step.Row().MoveMapPos.Length).Select(at => step.Grid(at))
            : step.TappedItem() != null ? Tutorial._curMapLegalPosIndexes.Take(1)
            : [];
        return [.. grids.Select(static grid => CellHelper.Instance.GetCellByPosIndex(grid)).OfType<Cell>()];
    }

    private static IEnumerable<string> UnderHud(Cell item)
    {
        Camera camera = Camera.Main;
        Rect world = item._rootCollider.WorldInk;
        Rect seen = Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        return UIHelper.Instance.ShownWidgets.SelectMany(static widget => widget.CoveringParts)
            .Where(part => part.ActiveInTree && part.ScreenRect().Overlaps(seen))
            .Select(part => $"{Current}: item {item._data.ID} at {item._curPosIndex} lies under {part.Path}");
    }

    [Fact]
    public void Taps_beside_the_target_bring_no_land_arrows_into_sight_during_a_step()
    {
        using Player player = Newcomer(Guided with { PixelWidth = 1024, Seed = 1, PixelHeight = 768 });
        PlayTo(player, TutorialType.TutorialMergeStep1);
        GuideWatch watch = new Node(nameof(GuideWatch)) { KeptAcrossScenes = true }.Add(new GuideWatch());

        // The grey land on the left, the Settings button, and the land below the step's text.
        foreach (Vector2 beside in (ReadOnlySpan<Vector2>)[new(0.06f, 0.5f), new(0.94f, 0.16f), new(0.5f, 0.95f)])
        {
            player.Click(Screen.Size * beside);
            player.Wait(0.5);
        }

        player.WaitUntil(static () => UIHelper.Instance._curOwnBlockFillNoticeHints.Count > 0, seconds: 20);
        player.WaitUntil(static () => UIHelper.Instance._curOwnBlockFillNoticeHints.Count == 0, seconds: 5);
        Assert.Equal(TutorialType.TutorialMergeStep1, Current);
        Assert.Empty(watch.Findings);
    }

    [Fact]
    public void A_floating_bubble_whose_hand_a_step_hides_is_not_counted_as_ignored()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialType.TutorialMergeStep1);
        for (int i = 0; i < 2; i++)
        {
            Bubble bubble = player.PutBubble(BubbleType.Flotage, (18, 18));
            bubble.ShowTutorialHand();
            player.WaitFrames();
            Assert.False(bubble._tutorialHandSpriteRenderer.IsRunning);
            bubble.Node.Position = new Vector2(Bubble.DriftEndX - 0.1f, bubble.Node.Position.Y);
            player.WaitUntil(() => !bubble.IsAlive(), seconds: 2);
        }

        Assert.Equal(TutorialType.TutorialMergeStep1, Current);
        Assert.Equal(0, BubbleHelper.Instance._tutorialFlotageHandDestroyTimes);
        Assert.False(IsFinished(TutorialType.TutorialFlotage));
    }

    /// <summary>Looks at each frame once it has been drawn.</summary>
    private sealed class GuideWatch : Component
    {
        // A glide of half a second across the whole window moves it by far less in one frame.
        private const float MostPixelsPerFrame = 120;
        private const float MostZoomPerFrame = 1.15f;
        private const float ShownAlpha = 0.5f;

        private Vector2 _lastPosition;
        private float _lastSize;
        private TutorialType _lastStep;

        public HashSet<string> Findings { get; } = [];

        public int Steps { get; private set; }

        private static Rect Window => new(Vector2.Zero, Screen.Size);

        protected override void OnFrame()
        {
            WatchCamera();
            if (Current != _lastStep && Current != TutorialType.TutorialNone)
                Steps++;
            _lastStep = Current;
            if (!WaitsForGuide.IsGuiding)
                return;
            if (Stage.Find<TutorialSpotlight>() is { PointedAt: { } pointed }
                && !(Window.Contains(pointed.Min) && Window.Contains(pointed.Max)))
                Findings.Add($"{Current} points at {pointed.Min:0} to {pointed.Max:0}, beyond {Window.Max:0}");
            List<string> pointers = [.. Stage.Nodes().Where(IsPointer).Select(static node => node.Path)];
            if (pointers.Count > 1)
                Findings.Add($"{Current} shows {string.Join(", ", pointers.Distinct())}");
            WatchBubble();
            WatchFigure();
        }

        // The guide who speaks stands whole in the window; over a dialog her words had slid so high that her head was cut.
        private void WatchFigure()
        {
            if (Stage.Find<TutorialTextTip>() is { Node.ActiveInTree: true, FigureOnScreen: { } figure } tip
                && tip.Node.Require<CanvasGroup>().Alpha >= ShownAlpha && !(Window.Contains(figure.Min) && Window.Contains(figure.Max)))
                Findings.Add($"{Current}: the guide's figure at {figure.Min:0} to {figure.Max:0} runs out of the window");
        }

        // The guide's words leave the open dialog's title and close button in sight.
        private void WatchBubble()
        {
            foreach (string part in DialogPartsUnderWords())
                Findings.Add($"{Current}: the guide's words cover {part}");
        }

        private void WatchCamera()
        {
            Camera camera = Camera.Main;
            if (_lastSize > 0)
            {
                float moved = Vector2.Distance(camera.Position, _lastPosition) * Screen.Size.Y / (2 * camera.Size);
                float zoomed = MathF.Max(camera.Size / _lastSize, _lastSize / camera.Size);
                if (moved > MostPixelsPerFrame || zoomed > MostZoomPerFrame)
                    Findings.Add($"{Current}: the camera jumps {moved:0} px and {zoomed:0.00}x in a frame");
            }

            (_lastPosition, _lastSize) = (camera.Position, camera.Size);
        }

        // A hand anywhere, or an arrow; the arrow of a text box only says that there is more to read.
        private static bool IsPointer(Node node)
        {
            if (node.GetInAncestors<TutorialTextTip>() != null)
                return false;
            foreach (Component component in node.Components)
            {
                string? name = (component as SpriteRenderer)?.Sprite?.Name ?? (component as Image)?.Sprite?.Name;
                if (name?[(name.LastIndexOf('/') + 1)..] is not ("hand" or "arrow-down" or "arrow")
                    || component is not Drawable { IsRunning: true, Alpha: > 0 })
                    continue;
                Vector2 at = node is RectNode rect ? rect.ScreenRect().Center : node.ViewingCamera().WorldToScreen(node.Position);
                if (Window.Contains(at))
                    return true;
            }

            return false;
        }
    }
}
