namespace Quarn.Engine.Tests;

public sealed class CanvasTests : CanvasFixture
{
    // The first frames lay out, shape and rasterise what the idle frame after them only draws.
    private const int SettlingFrames = 4;

    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void AScreenCanvasFollowsTheWindowAndTheUiCamera()
    {
        var corner = new RectNode("Corner", Root) { Size = new Vector2(40, 20) };
        corner.AnchorMin = corner.AnchorMax = Anchor.TopRight;
        Screen.Resize(4000, 1536);
        AssertNear(new Rect(1980, 758, 40, 20), corner.ScreenRect());
        Assert.Equal(10, corner.Position.X, 3);

        new Node("UiCamera") { Position = new Vector2(50, 7) }.Add(new Camera { Role = CameraRole.Ui, Size = 9 });
        Step();
        AssertNear(new Rect(1980, 758, 40, 20), corner.ScreenRect());
        Assert.Equal(-5, corner.ScreenToLocal(new Vector2(1995, 768)).X, 2);
    }

    [Fact]
    public void WhatIsSeenOnTopIsWhatIsTouched()
    {
        Image first = Solid(Box(0, 0, 100, 100), Color.Red);
        Image second = Solid(Box(0, 0, 100, 100), Color.Green);
        AssertTop(second);

        Canvas nested = first.Node.Add(new Canvas { SortingOrder = 1 });
        AssertTop(second);
        nested.OverridesSorting = true;
        AssertTop(first);

        nested.TakesTouches = false;
        Assert.Same(second, Hit(50, 50));
        nested.TakesTouches = true;
        nested.Enabled = false;
        AssertTop(second);

        second.Node.Active = false;
        Assert.Equal((null, Color.Black), (Hit(50, 50), Pixel(50, 50)));
    }

    [Fact]
    public void ACanvasInTheWorldMovesWithTheMainCameraAndLiesUnderTheScreen()
    {
        var item = new Node("Item") { Position = new Vector2(30, 0) };
        item.Add<SortingGroup>();
        var bubble = new RectNode("Bubble", item) { Size = new Vector2(100, 100), LocalScale = Canvas.WorldScale };
        bubble.Add<Canvas>();
        Image image = Solid(bubble, Color.Red);
        Assert.Null(Hit(512, 384));

        Camera.Main.Position = item.Position - Camera.Main.ScreenToWorld(new Vector2(50, 50));
        AssertNear(new Rect(0, 0, 100, 100), bubble.ScreenRect());
        AssertTop(image);
        AssertTop(Solid(Box(0, 0, 100, 100), Color.Green));
    }

    [Fact]
    public void GroupsReachIntoNestedCanvases()
    {
        RectNode dialog = Box(0, 0, 100, 100);
        CanvasGroup outer = dialog.Add(new CanvasGroup { Alpha = 0.5f, Interactable = false });
        Image image = Solid(Box(0, 0, 100, 100, dialog), Color.White);
        image.Node.Add(new Canvas { OverridesSorting = true, SortingOrder = 1 });
        image.Node.Add(new CanvasGroup { Alpha = 0.5f });
        Assert.Equal(0.25f, Pixel(50, 50).R, 0.01f);
        Assert.False(CanvasGroup.IsInteractable(image.Node));

        outer.Alpha = 0;
        Assert.Same(image, Hit(50, 50));
        outer.TakesTouches = false;
        Assert.Null(Hit(50, 50));
    }

    [Fact]
    public void AMaskClipsDrawingAndTouchesAlike()
    {
        RectNode window = Box(100, 100, 100, 100);
        window.Add(new Mask { CornerRadius = 999 });
        Image image = Solid(Box(-100, -100, 300, 300, window), Color.Red);
        Assert.Equal((image, Color.Red), (Hit(150, 105), Pixel(150, 105)));
        Assert.Equal((null, Color.Black), (Hit(105, 105), Pixel(105, 105)));
        Assert.Equal((null, Color.Black), (Hit(150, 90), Pixel(150, 90)));

        Counter hidden = Box(150, 0, 10, 10, window).Add<Counter>();
        Counter offScreen = Box(-50, 0, 10, 10).Add<Counter>();
        Counter after = Box(0, 0, 10, 10).Add<Counter>();
        Renderer.TakePicture();
        Assert.Equal((0, 0, 1), (hidden.Draws, offScreen.Draws, after.Draws));
    }

    [Fact]
    public void PaddingFiltersAndScaleShapeTheTouchedArea()
    {
        Image cover = Solid(Box(100, 100, 100, 100), Color.Clear);
        cover.HitPadding = new Insets(20, 0, 0, 0);
        cover.HitFilter = static point => point.X < 150;
        Assert.Equal([null, cover, null, null], [Hit(75, 150), Hit(85, 150), Hit(120, 205), Hit(160, 150)]);

        cover.Node.LocalScale = Vector2.Zero;
        Assert.Null(Hit(120, 150));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        RectNode list = Box(0, 0, 300, 300);
        list.Add<ColumnLayout>();
        list.Add(new Mask { CornerRadius = 8 });
        Solid(Box(0, 0, 100, 40, list), Color.Red);
        Box(0, 0, 100, 40, list).Add(new Label { Text = "A <b>b</b>", OutlineWidth = 2, ShadowOffset = Vector2.One });
        using var bitmap = new SkiaSharp.SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var target = new SkiaSharp.SKCanvas(bitmap);
        for (int frame = 0; frame < SettlingFrames; frame++)
            CountFrame(target);

        Assert.Equal((0, 0, 0), Allocations.Counted(() => CountFrame(target)));
    }

    [Fact]
    public void WhatACanvasDrawsFollowsEveryChangeToItsTree()
    {
        Image red = Solid(Box(0, 0, 100, 100), Color.Red);
        RectNode holder = Box(0, 0, 100, 100);
        holder.Add<Mask>();
        AssertTop(red);

        Image green = Solid(Box(0, 0, 100, 100, holder), Color.Green);
        AssertTop(green);
        green.Node.Active = false;
        AssertTop(red);
        green.Node.Active = true;
        AssertTop(green);

        // Switched while its parent is off, it shows as the parent comes back on.
        holder.Active = false;
        green.Node.Active = false;
        AssertTop(red);
        holder.Active = true;
        AssertTop(red);
        green.Node.Active = true;
        AssertTop(green);

        holder.MoveToBack();
        AssertTop(red);
        holder.MoveToFront();
        AssertTop(green);
        green.DestroyNow();
        AssertTop(red);
        Image blue = Solid(holder, Blue);
        AssertTop(blue);

        var other = new RectNode("Other");
        other.Add(new Canvas { FillsScreen = true, SortingOrder = -1 });
        holder.SetParent(other);
        AssertTop(red);
        red.Node.SetParent(other);
        red.Node.MoveToBack();
        Assert.Equal((blue, Blue), (Hit(50, 50), Pixel(50, 50)));

        Node copy = other.Clone();
        copy.Require<Canvas>().SortingOrder = 1;
        blue.Color = Color.White;
        Assert.Equal(Blue, Pixel(50, 50));
    }

    /// <summary>
    /// A canvas keeps the steps of each child of its node, and a change under one child builds only that child's again: each
    /// kind of change, and several between two frames, still shows, with the kept steps of the other children beside it.
    /// </summary>
    [Fact]
    public void A_change_under_one_child_of_the_canvas_shows_beside_what_was_kept_of_the_others()
    {
        (RectNode left, RectNode right, Image leftRed, Image rightRed) = TwoRedChildrenOnWhite();

        // Deep under one child, and a move among the children.
        Solid(Box(0, 0, 100, 100, leftRed.Node), Color.Green);
        right.MoveToBack();
        AssertShown(Color.Green, Color.White);
        right.MoveToFront();
        AssertShown(Color.Green, Color.Red);

        // A child that leaves, is changed under another canvas, and comes back.
        var other = new RectNode("Other");
        other.Add(new Canvas { FillsScreen = true, SortingOrder = -1 });
        right.SetParent(other);
        Solid(Box(0, 0, 100, 100, rightRed.Node), Blue);
        right.SetParent(Root);
        AssertShown(Color.Green, Blue);

        // A child's first switch puts a gate before its own steps; later ones only open and close it.
        left.Active = false;
        AssertShown(Color.White, Blue);
        left.Active = true;
        AssertShown(Color.Green, Blue);

        // Sorted in one go, rightmost first, those at the same place as they were: the right one goes behind the white.
        Node white = Root.Children[0];
        Root.SortChildren(static (a, b) => b.Position.X.CompareTo(a.Position.X));
        Assert.Equal([right, white, left], Root.Children);
        AssertShown(Color.Green, Color.White);

        // On the canvas's own node: a fade over every child, kept or not.
        Root.Add(new CanvasGroup { Alpha = 0 });
        Color empty = Pixel(600, 300);
        AssertShown(empty, empty);
    }

    /// <summary>
    /// Changes that touch the kept steps of two children at once, or reach them through a nested canvas or a destruction at
    /// the end of a frame, each show; so does a clip added to the canvas's own node.
    /// </summary>
    [Fact]
    public void A_node_moved_between_children_a_nested_canvas_and_a_late_destruction_each_reach_the_kept_steps()
    {
        (RectNode left, RectNode right, Image leftRed, Image rightRed) = TwoRedChildrenOnWhite();

        // Moved from under one child to under another.
        RectNode mover = Box(0, 0, 100, 100, leftRed.Node);
        Solid(mover, Color.Green);
        AssertShown(Color.Green, Color.Red);
        mover.SetParent(rightRed.Node);
        AssertShown(Color.Red, Color.Green);

        // A nested canvas under a child, its own order switched on and off, and a change under it.
        var nested = Box(0, 0, 100, 100, leftRed.Node);
        Canvas inner = nested.Add(new Canvas());
        Image innerImage = Solid(Box(0, 0, 100, 100, nested), Blue);
        AssertShown(Blue, Color.Green);
        inner.OverridesSorting = true;
        inner.SortingOrder = -5;
        AssertShown(Color.Red, Color.Green);
        inner.OverridesSorting = false;
        AssertShown(Blue, Color.Green);
        innerImage.Color = Color.Green;
        AssertShown(Color.Green, Color.Green);
        innerImage.Node.Active = false;
        AssertShown(Color.Red, Color.Green);
        innerImage.Node.Active = true;
        AssertShown(Color.Green, Color.Green);

        // Destroyed later, deep and at the top.
        nested.DestroyLater();
        Step();
        AssertShown(Color.Red, Color.Green);
        right.DestroyLater();
        Step();
        AssertShown(Color.Red, Color.White);

        // A clip on the canvas's own node, and an image added to it.
        Root.Add(new Mask());
        Solid(Root, Blue);
        AssertShown(Color.Red, Color.White);
    }

    /// <summary>A white strip under two children of the canvas's node, a red square in each, left and right.</summary>
    private (RectNode Left, RectNode Right, Image LeftRed, Image RightRed) TwoRedChildrenOnWhite()
    {
        Solid(Box(0, 0, 400, 100), Color.White);
        RectNode left = Box(0, 0, 100, 100);
        RectNode right = Box(200, 0, 100, 100);
        Image leftRed = Solid(Box(0, 0, 100, 100, left), Color.Red);
        Image rightRed = Solid(Box(0, 0, 100, 100, right), Color.Red);
        AssertShown(Color.Red, Color.Red);
        return (left, right, leftRed, rightRed);
    }

    /// <summary>What the left and the right square of <see cref="TwoRedChildrenOnWhite"/> show.</summary>
    private static void AssertShown(Color atLeft, Color atRight) =>
        Assert.Equal((atLeft, atRight), (Pixel(50, 50), Pixel(250, 50)));

    /// <summary>Runs a frame and touches it; the bytes by part of it, so that a failure says which part allocated.</summary>
    private (long Step, long Hit, long Draw) CountFrame(SkiaSharp.SKCanvas target)
    {
        long start = GC.GetAllocatedBytesForCurrentThread();
        Step();
        long stepped = GC.GetAllocatedBytesForCurrentThread();
        Hit(10, 280);
        long hit = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Draw(target);
        return (stepped - start, hit - stepped, GC.GetAllocatedBytesForCurrentThread() - hit);
    }

    private static Image Solid(RectNode node, Color color) => node.Add(new Image { Color = color, TakesTouches = true });

    private static Graphic? Hit(float x, float y) => UiHitTest.At(new Vector2(x, y));

    private static void AssertTop(Image image) => Assert.Equal((image, image.Color), (Hit(50, 50), Pixel(50, 50)));

    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        public override void Draw(Painter painter) => Draws++;
    }
}
