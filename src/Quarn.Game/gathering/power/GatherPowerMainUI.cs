/*
 * Switches the counter between two displays: the number with a countdown to the next point, and
 * the time left of the novice buff, during which gathering is free. Both are refreshed by endless
 * tweens, which Repeat starts under an id and which are killed by that id when no longer needed or
 * in Destroy. GatherPowerHelper does the recovery; here its text is merely polled. Init uses nodes
 * that Layout binds, so the layout has to be built first.
 */
using static Defs;

/// <summary>The counter of gathering power, with the time to the next point, or the time for which gathering is free.</summary>
public sealed partial class GatherPowerMainUI() : CappedMainUI(CurrencyType.GatherPower)
{
    private const string _tweenNoviceBuff = "TweenGatherPowerMainNoviceBuff";
    private const string _tweenTimeText = "TweenGatherPowerCountdownTime";
    private const float RefreshSeconds = 0.2f;

    private Node _countdown = null!;
    private Label _countdownText = null!;
    private Countdown _endlessTimeText = null!;
    private Node _videoBadge = null!;

    private static bool IsFree => ActivityHelper.Instance.GetCurIsHaveNoviceBuff();

    public override void Init(JObject? jsonArgs = null)
    {
        base.Init(jsonArgs);
        ShowNoviceBuff();
        ChangRewardVideoIcon(SDKManager.Instance.IsRewardVideoAdReady());
        CheckCountdown();
        this.Listen(CustomEventType.ActivityNoviceBuffUpdate, OnNoviceBuffStart);
        this.Listen(GDefs.EventType.RewardVideoCacheChanged, OnRewardVideoStateChanged);
    }

    public override void Destroy()
    {
        base.Destroy();
        CustomEventType.ActivityNoviceBuffUpdate.RemoveListener(OnNoviceBuffStart);
        GDefs.EventType.RewardVideoCacheChanged.RemoveListener(OnRewardVideoStateChanged);
        Tweens.Kill(_tweenNoviceBuff);
        Tweens.Kill(_tweenTimeText);
    }

    public void OnGatherPowerAddButtonClicked()
    {
        BeginClick();
        if (IsFree || CurrencyHelper.Instance.IsCurrencyReachUpperLimitNum(CurrencyType.GatherPower))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANGE_STRENGTH_FULL_TIP"));
        else
            ExchangePowerDialog.Open(CurrencyType.GatherPower, ExchangePowerDialog.FromHome);
    }

    protected override void ShowChange()
    {
        // ShowNoviceBuff hides the number while the buff has time left, so its text is set without
        // the roll. It also calls CheckCountdown once the buff is over, which makes up for the
        // check skipped here.
        if (IsFree)
        {
            SetNumText();
            return;
        }

        RollNumbers();
        CheckCountdown();
    }

    protected override void OnLimitModified()
    {
        base.OnLimitModified();
        SaveSettingData settings = SaveManager.Instance._rootSaveData.settingData;
        // A lower limit pulls the saved threshold down with it, so 30 becomes 25 at a limit of 25;
        // a higher limit leaves it alone.
        settings.autoGatherPowerThresholdLevel = Math.Min(settings.autoGatherPowerThresholdLevel, Limit);
    }

    private void Repeat(string id, Action step)
    {
        // Callers may ask again while the loop runs, as CheckCountdown does after a change of the
        // amount; without this test the loops would pile up. The first step comes after
        // RefreshSeconds, not at once.
        if (!Tweens.Exists(id))
            Tweens.Sequence().Wait(RefreshSeconds).Call(step).WithLoops(Tween.Forever).WithId(id).WithTarget(Node);
    }

    private void CheckCountdown()
    {
        if (Amount < Limit)
            StartCountdownTimeCheck();
        else
            StopCountdownTimeCheck();
    }

    private void StartCountdownTimeCheck() => Repeat(_tweenTimeText, () =>
    {
        _countdownText.Text = GatherPowerHelper.Instance.GetCountdownText();
        // The helper gives a blank text at the cap and while the buff lasts, and an empty one
        // before its first count; the timer is hidden for both.
        _countdown.Active = !string.IsNullOrWhiteSpace(_countdownText.Text);
    });

    private void StopCountdownTimeCheck()
    {
        _countdown.Active = false;
        Tweens.Kill(_tweenTimeText);
    }

    private void OnNoviceBuffStart(CEvent evt) => ShowNoviceBuff();

    private void ShowNoviceBuff()
    {
        int remaining = ActivityHelper.Instance.GetCurNoviceBuffRemainTime();
        _endlessTimeText.Node.Active = remaining > 0;
        _numObject.Active = remaining <= 0;
        if (remaining > 0)
        {
            _endlessTimeText.Show(remaining);
            if (!Tweens.Exists(_tweenNoviceBuff))
                Repeat(_tweenNoviceBuff, ShowNoviceBuff);
        }
        else
        {
            Tweens.Kill(_tweenNoviceBuff);
            CheckCountdown();
        }
    }

    private void OnRewardVideoStateChanged(CEvent evt)
    {
        if (evt._jsonArgs != null)
            ChangRewardVideoIcon(evt._jsonArgs.Bool("cacheState"));
    }

    private void ChangRewardVideoIcon(bool isReady) => _videoBadge.Active = isReady;
}
