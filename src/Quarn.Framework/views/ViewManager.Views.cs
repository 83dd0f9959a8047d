using System.Globalization;

namespace QuarnFramework;

public sealed partial class ViewManager
{
    /// <summary>The sibling index that puts a layer above everything that is open.</summary>
    public const int OnTop = -1;

    /// <summary>How the log tells that a view has come up, and that it has gone, for tools that watch the real game.</summary>
    public const string UpLine = "The {0} {1} is up.", GoneLine = "The {0} {1} has gone.";

    private static readonly ViewKind Layers = new("Prefabs/Layers/", "层", GDefs.EventType.LayerDestroy, "layer");
    private static readonly ViewKind Dialogs = new("Prefabs/Dialogs/", "对话框", GDefs.EventType.DailogDestroy, "dialog");

    private int _layerIDCounter;
    private int _dialogIDCounter;

    /// <summary>The open layers, in the order in which they opened.</summary>
    public List<Layer> _layerList { get; } = [];

    /// <summary>The open dialogs, in the order in which they opened.</summary>
    public List<Dialog> _dialogList { get; } = [];

    /// <summary>False for the dialog of a closed feature.</summary>
    public static bool HasDialog(string name) => Templates.Find(Dialogs.Folder + name) != null;

    /// <summary>Opens the layer whose template is named after its class.</summary>
    public T ShowLayer<T>(JObject? jsonArgs = null, int siblingIndex = OnTop, bool blockInputs = true, bool bQueue = false)
        where T : Layer => (T)ShowLayer(typeof(T).Name, jsonArgs, false, siblingIndex, blockInputs, bQueue);

    /// <summary>Opens the dialog whose template is named after its class.</summary>
    public T ShowDialog<T>(JObject? jsonArgs = null, bool bQueue = false)
        where T : Dialog => (T)ShowDialog(typeof(T).Name, jsonArgs, false, bQueue);

    /// <summary>With <paramref name="bQueue"/> its closing advances the alert queue. Bundles make no difference.</summary>
    public Layer ShowLayer(
        string name,
        JObject? jsonArgs = null,
        bool isAssetBundle = false,
        int siblingIndex = OnTop,
        bool blockInputs = true,
        bool bQueue = false)
    {
        Layer layer = ResManager.Instantiate<Layer>(Layers.Folder + name, HostCanvas.Node);
        if (siblingIndex != OnTop)
            layer.Node.SiblingIndex = siblingIndex;
        JObject commonArgs = JsonArgs.Of(("id", _layerIDCounter++), ("name", name), ("blockInputs", blockInputs));
        SetUp(layer, Layers, commonArgs, jsonArgs, bQueue);
        EventManager.Instance.AddListener(Layers.DestroyEvent, OnLayerDestroy);
        return Enlist(layer, _layerList, Layers);
    }

    /// <summary>With <paramref name="bQueue"/> its closing advances the alert queue. Bundles make no difference.</summary>
    public Dialog ShowDialog(string name, JObject? jsonArgs = null, bool isAssetBundle = false, bool bQueue = false)
    {
        Dialog dialog = ResManager.Instantiate<Dialog>(Dialogs.Folder + name, HostCanvas.Node);
        SetUp(dialog, Dialogs, JsonArgs.Of(("id", _dialogIDCounter++), ("name", name)), jsonArgs, bQueue);
        EventManager.Instance.AddListener(Dialogs.DestroyEvent, OnDialogDestroy);
        return Enlist(dialog, _dialogList, Dialogs);
    }

    public void CloseLayer(int id, bool immediately = false) => Close(_layerList, view => view.Id == id, immediately);

    public void CloseLayer(string name, bool immediately = false) =>
        Close(_layerList, view => view.TemplateName == name, immediately);

    public void CloseDialog(int id, bool immediately = false) => Close(_dialogList, view => view.Id == id, immediately);

    public void CloseDialog(string name, bool immediately = false) =>
        Close(_dialogList, view => view.TemplateName == name, immediately);

    public void CloseAllLayers() => CloseAll(_layerList);

    public void CloseAllDialogs() => CloseAll(_dialogList);

    /// <summary>The oldest open layer of exactly that class.</summary>
    public T? GetLayerByType<T>()
        where T : Layer => (T?)_layerList.Find(static view => view.GetType() == typeof(T));

    /// <summary>The oldest open dialog of exactly that class.</summary>
    public T? GetDialogByType<T>()
        where T : Dialog => (T?)_dialogList.Find(static view => view.GetType() == typeof(T));

    public bool IsActiveDialogOrLayer() => _dialogList.Count > 0 || _layerList.Count > 0;

    private static void MarkClosed(IEnumerable<View> views, ViewKind kind, JObject? commonArgs)
    {
        int id = commonArgs.Int("id");
        GFuncs.SLog($"[VIEW]销毁{kind.LogName}{commonArgs.Text("name")}结束，ID：{id}");
        views.FirstOrDefault(view => view.Id == id)?._readyToDestroy = true;
    }

    private void OnLayerDestroy(CEvent evt) => MarkClosed(_layerList, Layers, evt._jsonArgs);

    private void OnDialogDestroy(CEvent evt) => MarkClosed(_dialogList, Dialogs, evt._jsonArgs);

    private void SetUp(View view, ViewKind kind, JObject commonArgs, JObject? jsonArgs, bool bQueue)
    {
        try
        {
            view.Init(
                commonArgs,
                jsonArgs,
                initOverCallback: _ => GFuncs.SLog($"[VIEW]初始化{kind.LogName}{view.TemplateName}结束，ID：{view.Id}"),
                appearOverCallback: null,
                disappearOverCallback: args => EventManager.Instance.DispatchEvent(kind.DestroyEvent, args),
                queueDisappearOverCallback: bQueue ? QueueStepForNewView() : null);
        }
        catch
        {
            // Nothing could close it, and its mask would block the game for good.
            view.Node.DestroyNow();
            throw;
        }
    }

    private T Enlist<T>(T view, List<T> views, ViewKind kind)
        where T : View
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, UpLine, kind.Name, view.TemplateName));

        // One that closed during its own set-up was not in the list to be marked.
        view._readyToDestroy = view.IsGone;
        views.Add(view);
        RaiseOverlays();
        return view;
    }

    private void Close<T>(List<T> views, Predicate<T> isMeant, bool immediately)
        where T : View
    {
        foreach (T view in views.FindAll(isMeant))
        {
            if (immediately && !view.IsGone)
                view.DisappearImmediately();
            else if (!view.IsClosing)
                view.ShowDisappearAni();
        }

        RemoveClosed(views);
    }

    private void CloseAll<T>(List<T> views)
        where T : View
    {
        foreach (T view in views.ToArray())
        {
            if (view.IsAlive() && !view.IsGone)
                Guard.Run(view.DisappearImmediately);
            view._readyToDestroy = true;
        }

        RemoveClosed(views);
    }

    private void CheckAndRemoveLayersForDestroy() => RemoveClosed(_layerList);

    private void CheckAndRemoveDialogsForDestroy() => RemoveClosed(_dialogList);

    // Searches afresh each time, since the queue may open or close views in between.
    private void RemoveClosed<T>(List<T> views)
        where T : View
    {
        while (views.FindLast(static view => view._readyToDestroy || !view.IsAlive()) is { } closed)
        {
            views.Remove(closed);
            string kind = closed is Dialog ? Dialogs.Name : Layers.Name;
            Log.Info(string.Format(CultureInfo.InvariantCulture, GoneLine, kind, closed.TemplateName));
            closed.Node.DestroyLater();
            CheckAndRunAlertQueueView();
        }
    }

    private sealed record ViewKind(string Folder, string LogName, GDefs.EventType DestroyEvent, string Name);
}
