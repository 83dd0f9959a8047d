/// <summary>The guide's speech bubble. It shows a step's words at once, or types them a page for each tap.</summary>
public sealed partial class TutorialTextTip : Component, IRelabels
{
    private const string TypingId = "tutorialTypeWritter";
    private const string PageBreak = "\n\r";
    private const float SecondsPerCharacter = 0.05f;

    private TutorialTextStyle _style;
    private string[] _keys = [];
    private string[] _pages = [];
    private int _textIndex = -1;

    /// <summary>Called once, when the last page is complete.</summary>
    public Action? _textFinishFunc { get; set; }

    public void InitData(Defs.TutorialType guideID)
    {
        TableTutorialData row = guideID.Row();
        _style = new TutorialTextStyle(row.TextStyle);
        _keys = row.TipsLangIDs;
        _pages = Pages(_keys);
        _row = row;
        RectNode.PlaceText(row);
        OnScreenResized();
        Decorate();
        _tipText.Text = _style.IsTyped ? "" : Funcs.GetLang(_keys[0]);
        _textIndex = _style.IsTyped ? 0 : 1;
    }

    /// <summary>The pages shown so far again, in the new language. A page being typed is finished at once.</summary>
    public void Relabel()
    {
        if (_keys.Length == 0)
            return;
        _pages = Pages(_keys);
        if (Tweens.IsPlaying(TypingId))
        {
            Tweens.Kill(TypingId);
            FinishPage();
        }

        _tipText.Text = _style.IsTyped
            ? string.Concat(_pages.AsSpan(0, Math.Min(_textIndex, _pages.Length)))
            : Funcs.GetLang(_keys[0]);
    }

    private static string[] Pages(string[] keys) =>
        [.. keys.Select((key, page) => Funcs.GetLang(key) + (page < keys.Length - 1 ? PageBreak : ""))];

    public void ShowAppear(float appearTime)
    {
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (_style.HasButterfly || _style.HasQueen)
            _roleImage.ShowGuideFigure(_style.HasQueen ? tutorial._queenSprite : tutorial._butterflySprite);
        if (_style.FadesIn)
            _bgCanvasGroup.TweenAlpha(1, appearTime).WithEase(Ease.OutBack);
        else
            _bgCanvasGroup.Alpha = 1;
    }

    /// <summary>Takes one tap. True if there was nothing left to type, so that the step may close.</summary>
    public bool UserTouchScreen()
    {
        if (_textIndex >= _pages.Length || !_style.TapsTurnPages)
        {
            _textFinishFunc = null;
            return true;
        }

        string text = string.Concat(_pages.AsSpan(0, _textIndex + 1));
        if (Tweens.IsPlaying(TypingId))
        {
            Tweens.Kill(TypingId);
            _tipText.Text = text;
            FinishPage();
        }
        else
        {
            float seconds = _pages[_textIndex].Length * SecondsPerCharacter;
            Tweens.Text(() => _tipText.Text, typed => _tipText.Text = typed, text, seconds)
                .WithEase(Ease.Linear).WithId(TypingId).WithTarget(Node).OnComplete(FinishPage);
        }

        return false;
    }

    protected override void OnScreenResized() => Node.LocalScale = new Vector2(TutorialHelper.Instance._tipImageScale);

    private void FinishPage()
    {
        if (++_textIndex < _pages.Length)
            return;
        Action? onShown = _textFinishFunc;
        _textFinishFunc = null;
        onShown?.Invoke();
    }
}
