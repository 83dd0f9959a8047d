namespace Quarn.Game.Tests;

/// <summary>
/// Puts a panel of the event map's HUD on the event map as its HUD holds it, and sets it up; a panel that the HUD already
/// shows is taken as it is.
/// </summary>
internal static class EventHud
{
    public static T Hold<T>(Vector2 corner, float x, float y)
        where T : BaseMainUI
    {
        Node root = UIHelper.Instance._mapRootObjs[(int)Defs.HomeMapType.Activity];
        // By the component: a panel may rename itself when it is set up.
        if (root.GetInDescendants<T>() is { Node.ActiveInTree: true } shown)
            return shown;
        var node = (RectNode)Templates.Instantiate(BaseMainUI.Folder + typeof(T).Name, root);
        node.At(corner, x, y);
        Quarn.Engine.Layout.Force(node);
        var widget = node.Require<T>();
        widget.Init();
        return widget;
    }

    public static TimeActivityScoreMainUI Score() => Hold<TimeActivityScoreMainUI>(Anchor.Top, 0, -20);

    public static TaskTimeActivityMainUI Tasks() => Hold<TaskTimeActivityMainUI>(Anchor.TopLeft, 20, -120);


}
