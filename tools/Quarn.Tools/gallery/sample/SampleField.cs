/*
 * Sets up a small scene of its own: a nine by nine tiled island, four beds of pictures, a figure
 * walking to and fro, and a canvas with a button for the dialog. Boot registers what the scene
 * needs and loads it by name, Build puts the nodes together, and the component on the last node
 * subscribes the camera to swipes and pinches.
 */
namespace Quarn.Tools;

/// <summary>A small island to pan and zoom, with a walking figure and a button that opens <see cref="SampleDialog"/>.</summary>
public sealed class SampleField : Component
{
    public const string SceneName = "SampleScene";

    private const int Side = 9;
    private const float NearestSize = 1.5f;
    private const float FarthestSize = 8;
    private const float SizePerPinchPixel = 0.01f;
    private const float WalkSeconds = 4;

    /// <summary>
    /// Row 4, the middle one, is left free because the walker crosses it.
    /// </summary>
    private static readonly (string Line, int Row)[] Beds = [("apple", 8), ("blossom", 6), ("crystal", 2), ("chest", 0)];

    /// <summary>Starts this scene in place of the game.</summary>
    public static void Boot(GameSettings settings)
    {
        GameSettings.Current = settings;
        GameBoot.Register();
        // Comes before the load, since the scene and the dialog are both templates of this
        // assembly.
        Templates.RegisterAll(typeof(SampleField).Assembly);
        Scenes.Load(SceneName);
    }

    [SceneTemplate(SceneName)]
    private static void Build()
    {
        // The land comes first because its CellToWorld places all that stands on it, and the
        // camera over the middle cell (4, 4).
        TileLayer land = Land();
        new Node("MainCamera") { Position = land.CellToWorld(new GridPos(Side / 2, Side / 2)) }
            .Add(new Camera { Background = Palette.SkyBottom, BackgroundTop = Palette.SkyTop });
        foreach ((string line, int row) in Beds)
        {
            // Gives levels 0 to 4 in columns 0, 2, 4, 6 and 8, so each line needs five pictures.
            for (int level = 0; level * 2 < Side; level++)
                Plant(land, new GridPos(level * 2, row), new SpriteRenderer { Sprite = Art.Get($"items/{line}-{level}") });
        }

        Walker(land);
        RectNode canvas = Ui.Box("Canvas").With(new Canvas { FillsScreen = true });
        canvas.Holding(
            Theme.Counter("Diamonds", "icons/diamond", "35", onAdd: null).At(Anchor.TopRight, -24, -22),
            Theme.HudButton("OpenButton", Tone.Red, "items/chest", SampleText.Say("Shop", "Tienda"),
                    () => Templates.Instantiate("Sample/Dialog", canvas))
                .CenteredAt(Anchor.BottomRight, -72, 74));
        new Node("Field").Add<SampleField>();
    }

    protected internal override void OnCreated()
    {
        // Divides the pixels into world units and subtracts them, so that the land follows the
        // finger at any zoom.
        Gestures.Subscribe(GestureKind.Swipe, static swipe => Camera.Main.Position -= swipe.Delta / Camera.Main.PixelsPerUnit);
        Gestures.Subscribe(GestureKind.PinchIn, static pinch => Zoom(pinch.PinchDelta));
        Gestures.Subscribe(GestureKind.PinchOut, static pinch => Zoom(-pinch.PinchDelta));
    }

    /// <summary>
    /// A larger size shows more land, so pinching in adds to it. A pinch of 100 pixels changes it
    /// by 1: from 5 to 6, but from 7.5 only to the limit of 8.
    /// </summary>
    private static void Zoom(float pixels) =>
        Camera.Main.Size = Math.Clamp(Camera.Main.Size + pixels * SizePerPinchPixel, NearestSize, FarthestSize);

    private static TileLayer Land()
    {
        TileLayer land = new Node("Land").Add(new TileLayer { SortingLayer = SortingLayer.Land });
        // One parity test gives a chequerboard only because Side is odd: cell 9 starts the second
        // row on the other shade. An even Side would give stripes.
        for (int i = 0; i < Side * Side; i++)
            land.SetTile(new GridPos(i % Side, i / Side), Art.Get(i % 2 == 0 ? "land/land-grass" : "land/land-grass-light"));
        return land;
    }

    private static Node Plant(TileLayer land, GridPos grid, Drawable look)
    {
        var node = new Node($"Thing{grid.X}_{grid.Y}") { Position = land.CellToWorld(grid) };
        look.SortingLayer = SortingLayer.Items;
        node.Add(look);
        return node;
    }

    private static void Walker(TileLayer land)
    {
        var figure = new Puppet().Show("roles/gardener", "roles/figure");
        Node node = Plant(land, new GridPos(0, Side / 2), figure);
        figure.Play("walk", loop: true);
        // The way back ends at node.Position as read here, before the tween has moved the figure,
        // which is its starting cell. A round takes eight seconds.
        Tweens.Sequence()
            .Append(node.TweenPosition(land.CellToWorld(new GridPos(Side - 1, Side / 2)), WalkSeconds).WithEase(Ease.Linear))
            .Call(TurnRound)
            .Append(node.TweenPosition(node.Position, WalkSeconds).WithEase(Ease.Linear))
            .Call(TurnRound)
            .WithLoops(Tween.Forever);

        // Mirrors the figure left to right. It runs twice a round, so each round starts facing the
        // same way.
        void TurnRound() => node.LocalScale *= new Vector2(-1, 1);
    }
}
