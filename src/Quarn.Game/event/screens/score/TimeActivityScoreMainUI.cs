using static Defs;

/// <summary>
/// The event map's score panel: the score inside the current grade against its need, the grade's reward, and a point for
/// every grade. It counts up on a score change and plays a level-up when a grade is completed; paying the grades is not its
/// business.
/// </summary>
public sealed partial class TimeActivityScoreMainUI : BaseMainUI
{
    public const string NumPulseID = "TweenTimeActivityScoreNumScale";

    public const float LevelUpSeconds = 1;
    public const float CountSeconds = 0.5f;

    private const float PulseScale = 1.3f;
    private const float PulseHalfSeconds = 0.15f;
    private const float FlashSeconds = 0.2f;

    private static readonly string CountID = $"{CustomTweenType.CurrencyNumModifyAction}_TimeActivityScore";

    private Image _scoreIconImage = null!;
    private Image _progressImage = null!;
    private Image _awardIconImage = null!;
    private RectNode _pointBgImage = null!;
    private RectNode _pointImage = null!;
    private Label _scoreAlphaText = null!;
    private Label _scoreLeftText = null!;
    private Label _scoreRightText = null!;
    private Node _levelUpEffect = null!;

    private readonly List<RectNode> _pointList = [];
    private int[] _showScoreLevel = [0, 0, 0];
    private int _shownLeft = -1;
    private int _shownNeed = -1;

    /// <summary>The score listener while it is registered: set-up may run again, and must not add a second one.</summary>
    private Action<CEvent>? _activityScoreNumModifyAction;

    /// <summary>The number that the counter shows now.</summary>
    public int _scoreUINum { get; private set; }

    /// <summary>The grade info shown: {grades completed, score inside the grade, its need}.</summary>
    public IReadOnlyList<int> ShownGrade => _showScoreLevel;

    public bool IsLevelingUp => _levelUpEffect.Active;

    public float BarFill => _progressImage.Fill;

    private static int GradeCount => TimeActivityHelper.Instance._tableTimeActivityData?.NeedRewardGrade.Length ?? 0;

    private static int[][] Rewards => TimeActivityHelper.Instance._tableTimeActivityData?.CellReward ?? [];

    public override void Init(JObject? jsonArgs = null)
    {
        _levelUpEffect.Active = false;
        if (_pointList.Count == 0)
            _pointList.Add(_pointImage);
        _showScoreLevel = TimeActivityHelper.Instance.GetCurGradeInfoByTimeActivityGradeCurrency();
        _scoreUINum = _showScoreLevel[1];
        SetNumText(_scoreUINum, _showScoreLevel[2]);
        _progressImage.Fill = Share(_scoreUINum, _showScoreLevel[2]);
        SetRewardCellIcon();
        ShowLevelPoint();
        AddEventListener();
    }

    public override void Destroy() => CustomEventType.CurrencyNumModify.StopListening(ref _activityScoreNumModifyAction);

    public void OnScoreButtonClicked()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ShowDialog(TimeActivityHelper.StartDialog);
    }

    public void OnScoreModified(CEvent evt)
    {
        if (evt._jsonArgs?["currencyType"] is { } type && (int)type != (int)CurrencyType.ActivityScore)
            return;
        if (IsLevelingUp)
            return;
        if (_showScoreLevel[0] < Rewards.Length)
            RefreshScore();
    }

    /// <summary>
    /// Writes "cur/need" as two labels side by side, so that the score can pulse alone. Both take the size at which the whole
    /// text fits the bar, so that a long score shrinks as one text would.
    /// </summary>
    public void SetNumText(int cur, int need)
    {
        if (cur == _shownLeft && need == _shownNeed)
            return;
        if (cur != _shownLeft)
            _scoreLeftText.Text = cur.ToText();
        if (need != _shownNeed)
            _scoreRightText.Text = "/" + need.ToText();
        (_shownLeft, _shownNeed) = (cur, need);
        _scoreAlphaText.Text = string.Concat(_scoreLeftText.Text, _scoreRightText.Text);
        // Best fit may land on any fraction as the digits change; whole sizes keep the parts to a few sizes of glyphs.
        _scoreLeftText.FontSize = _scoreRightText.FontSize = MathF.Floor(_scoreAlphaText.FittedFontSize);
    }

    public void SetRewardCellIcon()
    {
        int[][] rewards = Rewards;
        if (rewards.Length == 0)
            return;
        int[] row = rewards[Math.Min(_showScoreLevel[0], rewards.Length - 1)];
        var type = (GoodsType)row[0];
        Funcs.SetGoodsIconByType(_awardIconImage, type, row[1]);
        // A currency's drawing fills its canvas, while an item stands in air that would leave it a speck on the disc.
        _awardIconImage.FitsInk = Funcs.GetCurrencyTypeByGoodsType(type) == CurrencyType.None;
    }

    public void ShowLevelPoint()
    {
        int grades = GradeCount;
        while (_pointList.Count < grades)
        {
            RectNode point = (RectNode)_pointImage.Clone(_pointBgImage);
            point.Name = $"PointImage{_pointList.Count}";
            _pointList.Add(point);
        }

        for (int i = 0; i < _pointList.Count; i++)
        {
            _pointList[i].Active = i < grades;
            _pointList[i].Require("FinishPointImage").Active = i < _showScoreLevel[0];
        }
    }

    public void RefreshScore()
    {
        int[] current = TimeActivityHelper.Instance.GetCurGradeInfoByTimeActivityGradeCurrency();

        // A completed grade first runs the bar to full; the next grade counts from 0 after the level-up.
        _showScoreLevel[1] = _showScoreLevel[0] < current[0] ? _showScoreLevel[2] : current[1];
        ShowScoreTween(current);
    }

    public void ShowScoreTween(int[] current)
    {
        int old = _scoreUINum;
        if (!Tweens.Exists(NumPulseID))
        {
            Tweens.Sequence()
                .Append(_scoreLeftText.Node.TweenScale(PulseScale, PulseHalfSeconds))
                .Append(_scoreLeftText.Node.TweenScale(1, PulseHalfSeconds))
                .WithLoops(Tween.Forever).WithId(NumPulseID).WithTarget(Node);
        }

        float seconds = CountSeconds;
        if (_showScoreLevel[0] < current[0])
        {
            _levelUpEffect.Active = true;
            Tweens.After(LevelUpSeconds, OnLevelUpOver).WithTarget(Node);
            seconds = LevelUpSeconds;
        }

        Tweens.Kill(CountID);
        Tweens.Progress(step => CountStep(old, step), seconds).WithId(CountID).WithTarget(Node);

        _scoreIconImage.Effect = ColorEffect.AllWhite;
        Tweens.After(FlashSeconds, () => _scoreIconImage.Effect = ColorEffect.None).WithTarget(Node);
    }

    public void ShowNextLevelScore()
    {
        int[] current = TimeActivityHelper.Instance.GetCurGradeInfoByTimeActivityGradeCurrency();
        if (_showScoreLevel[0] >= current[0])
            return;
        _showScoreLevel = current;
        if (current[0] < GradeCount)
        {
            _scoreUINum = 0;
            SetNumText(0, current[2]);
            ShowScoreTween(current);
        }
        else
        {
            _scoreUINum = current[1];
            SetNumText(current[1], current[2]);
        }
    }

    public void AddEventListener() =>
        CustomEventType.CurrencyNumModify.ListenOnce(ref _activityScoreNumModifyAction, OnScoreModified);

    private static float Share(float part, int whole) => whole > 0 ? part / whole : 1;

    private void CountStep(int old, float step)
    {
        int goal = _showScoreLevel[1];
        float value = (goal - old) * step + old;
        if (GFuncs.IsFloatEqual(step, 1))
        {
            _scoreUINum = goal;
            if (Tweens.Exists(NumPulseID))
            {
                Tweens.Kill(NumPulseID);
                _scoreLeftText.Node.LocalScale = Vector2.One;
            }
        }
        else
        {
            _scoreUINum = (int)MathF.Floor(value);
        }

        _progressImage.Fill = Share(value, _showScoreLevel[2]);
        SetNumText(_scoreUINum, _showScoreLevel[2]);
    }

    private void OnLevelUpOver()
    {
        _levelUpEffect.Active = false;
        ShowNextLevelScore();
        SetRewardCellIcon();
        ShowLevelPoint();
    }
}
