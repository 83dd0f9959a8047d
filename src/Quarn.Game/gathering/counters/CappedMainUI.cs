using static Defs;

/// <summary>A counter that shows its limit beside the count, as in 7/10.</summary>
public abstract class CappedMainUI(CurrencyType currency) : CurrencyMainUI(currency)
{
    private const float TextSize = 21;

    // Between the icon and the add button; a count far past its limit shrinks rather than running under the button.
    private const float AmountWidth = 50;
    private const float LimitWidth = 40;

    protected Node _numObject = null!;

    private RollingNumber _limit = null!;

    public override void Init(JObject? jsonArgs = null)
    {
        base.Init(jsonArgs);
        SetNumText();
        this.Listen(CustomEventType.CurrencyUpperLimitNumModify, OnUpperLimitNumModified);
    }

    public override void Destroy()
    {
        base.Destroy();
        CustomEventType.CurrencyUpperLimitNumModify.RemoveListener(OnUpperLimitNumModified);
    }

    protected virtual void OnLimitModified() => ShowChange();

    /// <summary>Shows the count and the limit at once.</summary>
    protected void SetNumText()
    {
        Number.JumpTo(Amount);
        _limit.JumpTo(Limit);
    }

    protected void RollNumbers()
    {
        Number.RollTo(Amount);
        _limit.RollTo(Limit);
        Flash();
    }

    protected RectNode CappedLayout(string icon, Action? onAdd, Action onClick)
    {
        RectNode limit = NumberText("LimitText", TextSize).Hugging(LimitWidth).Bind(out Label limitText);
        _limit = new RollingNumber(limitText, $"{RollID}Limit", pulseID: null, prefix: "/");
        RectNode numbers = Ui.Row("Numbers", 0, NumberText("Text", TextSize).Hugging(AmountWidth), limit).Bind(out _numObject);
        return Frame(icon, numbers.At((NumberMargins.Left - NumberMargins.Right) / 2, 1), onAdd, onClick);
    }

    private void OnUpperLimitNumModified(CEvent evt)
    {
        if (IsFollowed(evt))
            OnLimitModified();
    }
}
