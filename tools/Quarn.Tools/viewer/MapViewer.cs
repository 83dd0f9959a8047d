using Quarn.Desktop;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The "map" verb: a window that shows a map file and edits what its grey land can be filled with.</summary>
internal static class MapViewer
{
    private const string SceneName = "MapViewScene";

    public static Verb Verb { get; } =
        new("map", "[--file FILE]", "Shows a map file, the player's island by default, and edits its fills.", Run);

    /// <summary>Starts the viewer in place of the game.</summary>
    public static void Boot(GameSettings settings, string path)
    {
        GameSettings.Current = settings;
        if (!TableManager.Instance.LoadTableDatas())
            return;
        ResManager.Instance.LoadResources();
        Scenes.Register(SceneName, () => BuildScene(path));
        Scenes.Load(SceneName);
    }

    private static int Run(CommandLine arguments)
    {
        string path = Path.GetFullPath(arguments.Text("--file") ?? DefaultFile());

        // A bad file is reported before a window opens.
        MapSource.Parse(path, File.ReadAllText(path));
        DirectoryInfo data = Directory.CreateTempSubdirectory("quarn-map-");
        try
        {
            return DesktopGame.Play(data.FullName, settings => Boot(settings, path));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The copy beside the tools would be overwritten by the next build.
    private static string DefaultFile() => ContentCheck.FindSourceFolder() is { } source
        ? Path.Combine(source, "..", "content", MapSource.FileOf(Defs.HomeMapType.Own, 0))
        : throw new UsageException("Away from the repository, name the map with --file.");

    private static void BuildScene(string path)
    {
        TouchGestures2D touch = MapScene.CreateCamera();
        touch._typesOnSelectingLogic.Clear();
        MapView view = new Node(nameof(MapView)).Add(new MapView(path));
        view.Load();
        view.Build();
        MapViewUI panel = MapViewUI.Create(view);
        view.Node.Add(new MapViewGesture(view, panel, touch)).Init();
    }
}
