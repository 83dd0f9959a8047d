/// <summary>The elves tree's nurture cycles. The house scene drives it; the tree's rules are its own (the partial methods).</summary>
public sealed partial class ElvesHouseTreeHelper : Singleton<ElvesHouseTreeHelper>
{
    private ElvesHouseTreeHelper() { }

    public override void Init() => OnInit();

    public void InitOver() => OnInitOver();

    public override void Proc() => OnProc();

    public void Clear() => OnClear();

    /// <summary>The house has just opened on the own map.</summary>
    public void OnHouseOpened() => OnHouseOpenedOnMap();

    /// <summary>The tree's tap.</summary>
    public void OpenElvesTreeDialog() => OnOpenElvesTreeDialog();

    partial void OnInit();

    partial void OnInitOver();

    partial void OnProc();

    partial void OnClear();

    partial void OnOpenElvesTreeDialog();

    partial void OnHouseOpenedOnMap();
}
