namespace QuarnFramework;

/// <summary>Owns what is on screen: the scene, its layers and dialogs, and the loading screen.</summary>
public sealed partial class ViewManager : Manager<ViewManager>
{
    public GDefs.SceneType _curSceneType { get; set; }

    /// <summary>The open dialogs, in the order in which they opened.</summary>
    public List<Dialog> _dialogList { get; } = [];

    /// <summary>The loading screen exists and does not cover the scene.</summary>
    public bool IsLoadingScreenHidden => true;

    public void ShowFloatWords(string content, float preDelay = -1, float delay = -1) => Log.Info(content);
}
