/*
 * Runs an app over a temporary content folder and lets tests write pictures, show them and check
 * the colours drawn. WriteArt puts an SVG in the folder, Show or Paint adds a node that draws, and
 * AssertShows takes a frame and samples it. Messages logged after the app has started gather in
 * Logged. Each test has its own folder, deleted once the app has ended.
 */
namespace Quarn.Engine.Tests;

/// <summary>A run with a few plain pictures of its own. Points are design pixels from the middle of the screen.</summary>
public abstract class DrawingFixture : IDisposable
{
    protected static readonly Color Blue = new(0, 0, 1);

    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("quarn-art-");
    private readonly App _app;

    protected DrawingFixture()
    {
        _app = App.Start(new AppOptions { ContentFolder = _content.FullName, PixelWidth = 1024, PixelHeight = 768 });
        Log.Written += (_, message) => Logged.Add(message);
        WriteArt("white", """<rect width="100" height="100" fill="#fff"/>""");
        WriteArt("quarters", """
            <path d="M0 0h50v50H0z" fill="#f00"/><path d="M50 0h50v50H50z" fill="#0f0"/>
            <path d="M0 50h50v50H0z" fill="#00f"/><path d="M50 50h50v50H50z" fill="#fff"/>
            """);
    }

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        _app.Dispose();
        _content.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static SpriteRenderer Show(string art, Color? color = null, Node? parent = null) =>
        new Node(art, parent).Add(new SpriteRenderer { Sprite = Art.Get(art), Color = color ?? Color.White });

    /// <summary>
    /// The scale cancels the units of the world, so that a painter's coordinates are design pixels
    /// from the middle, as in AssertShows.
    /// </summary>
    protected static void Paint(Action<Painter> draw) =>
        new Node("Sketch") { LocalScale = Vector2.One / Screen.PixelsPerUnit }.Add(new Sketch(draw));

    protected static void AssertShows(params (float X, float Y, Color Color)[] expected)
    {
        Picture picture = Renderer.TakePicture();
        foreach ((float x, float y, Color color) in expected)
        {
            Color shown = picture.At(Screen.Size / 2 + new Vector2(x, y));
            // The distance over all three channels, leaving alpha out. Being off by 0.02 in each
            // gives about 0.035, which already fails.
            float error = new Vector3(shown.R - color.R, shown.G - color.G, shown.B - color.B).Length();
            Assert.True(error < 0.03f, $"({x}, {y}) shows {shown}, not {color}.");
        }
    }

    protected void WriteArt(string name, string body, string attributes = "") =>
        WriteFile(name, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" {attributes}>{body}</svg>""");

    /// <summary>
    /// CreateSubdirectory returns the folder if it is already there, so each picture can ask for
    /// it.
    /// </summary>
    protected void WriteFile(string name, string text) =>
        File.WriteAllText(Path.Combine(_content.CreateSubdirectory("art").FullName, name + ".svg"), text);

    private sealed class Sketch(Action<Painter> draw) : Drawable
    {
        /// <summary>
        /// As large as the screen whatever the action paints, so that the sketch is not culled for
        /// its bounds.
        /// </summary>
        public override Rect Bounds => Rect.Around(Vector2.Zero, Screen.Size);

        public override void Draw(Painter painter) => draw(painter);
    }
}
