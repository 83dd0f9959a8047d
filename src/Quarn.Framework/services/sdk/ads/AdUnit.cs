namespace QuarnFramework;

/// <summary>The state of one ad unit, and who waits to hear of it.</summary>
internal sealed class AdUnit(string id)
{
    public string ID => id;

    public bool IsLoaded { get; set; }

    public bool IsWaiting { get; set; }

    public bool IsIdle => !IsLoaded && !IsWaiting;

    public bool IsBannerShown { get; set; }

    public bool CanGetReward { get; set; }

    /// <summary>The analytics arguments of the current show, sent with its impression.</summary>
    public JObject? ShowArgs { get; set; }

    public Action<bool>? OnLoadResult { get; set; }

    public Action? OnShowFailed { get; set; }

    public Action<bool>? OnClosed { get; set; }

    public void EndLoad(bool loaded, bool keepsCallback = false)
    {
        GFuncs.SLog($"[Ad] {ID} {(loaded ? "loaded" : "failed to load")}");
        Action<bool>? callback = OnLoadResult;
        IsLoaded = loaded;
        IsWaiting = CanGetReward = false;
        if (!loaded)
            ShowArgs = null;
        if (!keepsCallback)
            OnLoadResult = null;
        Guard.Run(() => callback?.Invoke(loaded));
    }

    // The unit is cleared before its caller hears, who may use it again at once.
    public void EndShow(bool played)
    {
        GFuncs.SLog($"[Ad] {ID} {(played ? "closed" : "failed to play")}");
        (Action<bool>? closed, Action? failed, bool earned) = (OnClosed, OnShowFailed, CanGetReward);
        (OnClosed, OnShowFailed, ShowArgs) = (null, null, null);
        IsLoaded = CanGetReward = false;
        if (played)
            Guard.Run(() => closed?.Invoke(earned));
        else if (failed != null)
            Guard.Run(failed);
    }
}
