/*
 * Lets a developer read and overwrite the amount and the upper limit of a currency, each through a
 * dropdown, a number field and an Apply button. The two line builders bind the controls to the
 * fields, so they must run before Init or a handler does. Picking a currency loads its present
 * value into the number field, and Apply writes the entry back through CurrencyHelper. The two
 * dropdowns select independently.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the currencies: their amounts and their limits.</summary>
public sealed class CurrencyDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    /// <summary>The currencies' names, by their numbers, as the dropdowns list them.</summary>
    public static readonly string[] CurrencyNames =
        [.. Enumerable.Range(0, (int)CurrencyType.TotalNum).Select(static kind => ((CurrencyType)kind).ToString())];

    /// <summary>
    /// Marks a currency without a limit, compared as text with what Text makes of the limit.
    /// </summary>
    private const string NoLimit = "-1";

    private Dropdown _currencyDropdown = null!;
    private TextInput _currencyInputFiled = null!;
    private Dropdown _currencyUpperLimitDropdown = null!;
    private TextInput _currencyUpperLimitInputFiled = null!;

    public override DeveloperLines[] Lines =>
    [
        new(DeveloperTab.State, DeveloperColumn.Left, 0, CurrencyLines),
        new(DeveloperTab.State, DeveloperColumn.Right, 0, CurrencyLimitLines),
    ];

    private RectNode[] CurrencyLines() =>
    [
        Line("CurrencyLine", "Currency",
            Choice("CurrencyDropdown", CurrencyNames, OnCurrencyDropdownValueChanged, ChoiceWidth).Bind(out _currencyDropdown),
            Number("CurrencyInputFiled").Bind(out _currencyInputFiled),
            Button("CurrencyModifyButton", "Apply", OnCurrencyModifyButtonClicked)),
    ];

    private RectNode[] CurrencyLimitLines() =>
    [
        Line("LimitLine", "Limit",
            Choice("CurrencyUpperLimitDropdown", CurrencyNames, OnCurrencyUpperLimitDropdownValueChanged, ChoiceWidth)
                .Bind(out _currencyUpperLimitDropdown),
            Number("CurrencyUpperLimitInputFiled").Bind(out _currencyUpperLimitInputFiled),
            Button("CurrencyUpperLimitModifyButton", "Apply", OnCurrencyUpperLimitModifyButtonClicked)),
    ];

    /// <summary>
    /// The dropdown lists CurrencyNames in enum order from 0, so its index is the currency's
    /// number. Sorting or filtering the names would make edits hit another currency.
    /// </summary>
    private CurrencyType SelectedCurrency => (CurrencyType)_currencyDropdown.Index;

    private CurrencyType SelectedLimit => (CurrencyType)_currencyUpperLimitDropdown.Index;

    public void OnCurrencyDropdownValueChanged(int index) =>
        _currencyInputFiled.Text = Text(CurrencyHelper.Instance.GetCurrencyNum(SelectedCurrency));

    public void OnCurrencyUpperLimitDropdownValueChanged(int index)
    {
        string limit = Text(CurrencyHelper.Instance.GetCurrencyUpperLimitNum(SelectedLimit));
        _currencyUpperLimitInputFiled.Text = limit;
        // Locks the field when there is no limit; the Apply handler reads this same flag to refuse
        // a change.
        _currencyUpperLimitInputFiled.Interactable = limit != NoLimit;
    }

    public void OnCurrencyModifyButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Without a value from Strict, the amount stays as it was.
        if (Strict(_currencyInputFiled) is not { } amount)
            return;
        CurrencyHelper.Instance.SetCurrencyNum(SelectedCurrency, amount);
        Say(CurrencyNames[(int)SelectedCurrency] + "数值修改成功！");
    }

    public void OnCurrencyUpperLimitModifyButtonClicked()
    {
        Sfx.ClickButton.Play();
        string name = CurrencyNames[(int)SelectedLimit];
        if (!_currencyUpperLimitInputFiled.Interactable)
        {
            Say(name + "没有上限值，不可修改！");
            return;
        }

        if (Strict(_currencyUpperLimitInputFiled) is not { } limit)
            return;
        CurrencyHelper.Instance.SetCurrencyUpperLimitNum(SelectedLimit, limit);
        Say(name + "上限值修改成功！");
    }

    public override void Init()
    {
        // The handlers ignore their argument and read the dropdowns, so both must stand at 0
        // before the calls below fill the number fields.
        _currencyDropdown.SetQuietly(0);
        _currencyUpperLimitDropdown.SetQuietly(0);
        OnCurrencyDropdownValueChanged(0);
        OnCurrencyUpperLimitDropdownValueChanged(0);
    }
}
