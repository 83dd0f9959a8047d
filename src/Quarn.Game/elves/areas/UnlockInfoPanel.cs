/// <summary>The cover of an area that is not open, with the progress of the area before it towards the opening.</summary>
public sealed class UnlockInfoPanel : Component
{
    public Image? _progressImage;
    public Label? _progressText;
    public TableElvesHouseData _tableElvesHouseData { get; private set; } = null!;
    /// <summary>
    /// Stays -1 until Init, and UpdateLockAreaInfo then returns before it touches the row, which is
    /// still null.
    /// </summary>
    public int _elvesBuildId { get; private set; } = -1;

    public void Init(TableElvesHouseData row) => (_tableElvesHouseData, _elvesBuildId) = (row, row.ID);

    public void SetLockAreaIsActive(bool isActive)
    {
        Node.Active = isActive;
        if (isActive)
            UpdateLockAreaInfo();
    }

    public void UpdateLockAreaInfo()
    {
        if (_elvesBuildId < 0)
            return;
        // Levels count from 0, so both numbers are raised by one for display: the area before at
        // level 2 with a needed level of 4 shows 3/5 and fills 0.6. If that area is not open, its
        // -1 becomes 0.
        int progress = Math.Max(0, ElvesHouseBuildHelper.Instance.GetBuildLevelById(_elvesBuildId - 1) + 1);
        int need = _tableElvesHouseData.UnlockAreaNeedLevel + 1;
        // A need of zero or less shows a full bar and avoids dividing by zero.
        if (_progressImage != null)
            _progressImage.Fill = need <= 0 ? 1 : Math.Min(1, progress / (float)need);
        if (_progressText != null)
            _progressText.Text = $"{progress.ToText()}/{need.ToText()}";
    }

    public void OnBuildingTouchCallBack()
    {
        Sfx.ChooseGoods.Play();
        GFuncs.SLog($"当前点击的区域ID:{_elvesBuildId}");
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVES_AREA_UNLOCK_TIP"));
    }
}
