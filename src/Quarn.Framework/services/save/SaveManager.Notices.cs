namespace QuarnFramework;

public sealed partial class SaveManager
{
    private const string WriteFailedText = "LANG_SAVE_WRITE_FAILED";
    private const string UnreadableText = "LANG_SAVE_UNREADABLE";

    // Long enough for the clouds to part, and for the scene to greet the player.
    private const float QuietSeconds = 3;

    private readonly HashSet<string> _told = [];
    private readonly Queue<string> _notices = new();
    private bool _isNoticeShowing;

    private static bool IsPastLaunch =>
        ViewManager.Instance._curSceneType is not (GDefs.SceneType.None or GDefs.SceneType.LaunchScene);

    private static bool IsSceneUncovered => ViewManager.Instance.IsLoadingScreenHidden;

    // A step of the tutorial takes every touch but the one it shows, so a notice under it could never be closed.
    // A notice waits, too, while no feature has registered how to show one.
    private static bool IsScreenFree =>
        IsPastLaunch && IsSceneUncovered && NoticeShower.Value != null && !ScreenHolds.Value.Exists(static holds => holds());

    // The store has logged the reason, and tries again with the next save, which the period then owes the player.
    private void OnWriteFailed(string reason)
    {
        OweWrite();
        TellOnce(WriteFailedText);
    }

    private void TellOfDamage(bool isRestored) => TellOnce(isRestored ? "LANG_SAVE_RESTORED" : UnreadableText);

    private void TellOnce(string textKey)
    {
        if (!_told.Add(textKey))
            return;
        _notices.Enqueue(textKey);
        if (_notices.Count == 1)
            Run(ShowNotices());
    }

    /// <summary>Puts a notice in the place of one that has yet to show, for news that has come since.</summary>
    private void Retell(string textKey, string newsKey)
    {
        if (!_notices.Contains(textKey) || _notices.Peek() == textKey && _isNoticeShowing)
            return;
        string[] waiting = [.. _notices];
        _notices.Clear();
        foreach (string key in waiting)
            _notices.Enqueue(key == textKey ? newsKey : key);
        _told.Add(newsKey);
    }

    // Most notices arise behind the launch screen, so each waits until the player can see it.
    private IEnumerable<IWait?> ShowNotices()
    {
        while (_notices.Count > 0)
        {
            for (float quiet = 0; quiet < QuietSeconds; quiet = IsScreenFree ? quiet + Time.Delta : 0)
                yield return null;
            Dialog alert = NoticeShower.Value!(Funcs.GetLang(_notices.Peek()));
            _isNoticeShowing = true;
            while (alert.IsAlive())
                yield return null;
            _isNoticeShowing = false;
            _notices.Dequeue();
        }
    }
}
