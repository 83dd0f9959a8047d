/// <summary>The first scene: two logos, the start-up steps one a frame, and then the version gate.</summary>
public sealed partial class LaunchScene : Scene
{
    private const string CrossFadeID = nameof(Defs.CustomTweenType.LaunchAnimation);
    private const float FirstLogoSeconds = 0.5f;
    private const float SecondLogoSeconds = 1;
    private const float CrossFadeHalfSeconds = 1;
    private const float ClosingFadeSeconds = 0.5f;

    private Image _progressBar = null!;
    private Node _logo1 = null!;
    private Node _logo2 = null!;
    private Image _maskLayer = null!;
    private Action[] _disposes = [];
    private float _preDelay = 1;
    private float _logo1DelayCounter;
    private float _logo2DelayCounter;
    private int _step;
    private bool _isAnimationOver;
    private bool _isHalted;

    public override void InitControl()
    {
        _progressBar.Fill = 0;
        _maskLayer.TweenAlpha(0, _preDelay);
        SDKManager sdk = SDKManager.Instance;
        _disposes =
        [
            EventManager.Instance.RemoveAllListener,
            sdk.InitCrashReporting,
            sdk.InitSecondCrashReporter,
            sdk.InitAttribution,
            sdk.InitProductAnalytics,
            sdk.InitAds,
            sdk.FacebookInit,
            () => _isHalted = !TableManager.Instance.LoadTableDatas(),
            CrossFade,
            SaveManager.Instance.LoadLocalData,
            WriteSaveBack,
            NetManager.Instance.CheckNetConnectionState,
            ResManager.Instance.LoadResources,
            CloseOverAll,
        ];
    }

    public override void InitOver()
    {
        base.InitOver();
        AnalyticsProperties.InitDotDataFormats();
        if (GameSettings.Current.WarmsUp)
            Run(WarmUp.Everything());
    }

    public override void Proc()
    {
        _preDelay -= Time.Delta;
        if (_isHalted || _preDelay > 0 || Tweens.Exists(CrossFadeID) || IsHoldingLogo()
            || ViewManager.Instance._waitingPanelRef != 0)
            return;
        _progressBar.Fill = (float)_step / _disposes.Length;
        if (_step < _disposes.Length)
        {
            _disposes[_step]();
            _step++;
        }
        else if (_isAnimationOver)
        {
            RunVersionGate();
        }
    }

    private static void WriteSaveBack()
    {
        SaveManager.Instance.SaveLocalDatas(skipVersionCode: true);
        InitAccountingSystem();
    }

    // Only once the save is loaded: the reply writes into it, and a known player must not be registered again.
    private static void InitAccountingSystem()
    {
        AccountHelper.Instance.Init();
        if (SaveManager.Instance._rootSaveData.userData.ownUID.Length == 0)
            DotManager.Instance.SendReg();
        else
            DotManager.Instance.SendLogin();
    }

    private bool IsHoldingLogo() => _logo1.Active
        ? (_logo1DelayCounter += Time.Delta) < FirstLogoSeconds
        : (_logo2DelayCounter += Time.Delta) < SecondLogoSeconds;

    // The closing fade comes in front of the bar too, so the launch's last frame is the mask alone; a frame of bar alone
    // over the haze looked as if the logo and clouds had dropped out before the loading screen.
    private void CloseOverAll()
    {
        _maskLayer.Node.MoveToFront();
        _maskLayer.TweenAlpha(1, ClosingFadeSeconds).OnComplete(() => _isAnimationOver = true);
    }

    private void CrossFade() => Tweens.Sequence()
        .Append(_maskLayer.TweenAlpha(1, CrossFadeHalfSeconds))
        .Call(() => (_logo1.Active, _logo2.Active) = (false, true))
        .Append(_maskLayer.TweenAlpha(0, CrossFadeHalfSeconds))
        .WithId(CrossFadeID);
}
