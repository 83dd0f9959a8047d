/// <summary>The event map's counter of workers who are free, out of all.</summary>
public sealed class WorkerMainUI() : CappedMainUI(Defs.CurrencyType.Worker)
{
    public void OnTipButtonClicked() => ShowTip(Funcs.GetLang("LANG_WORKER_TIP", Amount, Limit));

    protected override void ShowChange()
    {
        if (Number.Shown == Amount)
            SetNumText();
        else
            RollNumbers();
    }

    [Template(Folder + nameof(WorkerMainUI))]
    private static Node Create() => new WorkerMainUI().Layout();

    private RectNode Layout() => WithTip(CappedLayout("icons/worker", onAdd: null, OnTipButtonClicked));
}
