/// <summary>Describes whatever is selected. While the panel is closed it only remembers what that is.</summary>
public sealed partial class DetailMainUI : BaseMainUI
{
    public Defs.DetailContentType _curDetailContentType { get; private set; } = Defs.DetailContentType.None;

    public int _curDetailContentID { get; private set; } = -1;

    public void OpenContent(
        Defs.DetailContentType type, int contentID, int exID, string name, int level, string description,
        bool infoButtonVisible, bool sellButtonVisible, Defs.CurrencyType currencyType, int price,
        Action? infoCallback, Action? sellCallback) => (_curDetailContentType, _curDetailContentID) = (type, contentID);

    public void ClearContent() => (_curDetailContentType, _curDetailContentID) = (Defs.DetailContentType.None, -1);
}
