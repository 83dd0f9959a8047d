namespace QuarnFramework;

/// <summary>Owns what is on screen: the scene, its layers and dialogs, and the loading screen.</summary>
public sealed partial class ViewManager : Manager<ViewManager>
{
}
