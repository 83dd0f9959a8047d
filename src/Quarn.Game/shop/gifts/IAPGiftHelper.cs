/// <summary>Runs the limited gift offers.</summary>
public sealed partial class IAPGiftHelper : Singleton<IAPGiftHelper>
{
    private IAPGiftHelper() { }

    /// <summary>Grants a paid gift. Without offers there is none to grant.</summary>
    public void IAPGiftPaySucc(JObject jsonArgs, Defs.IAPDataSourcesUiType iapDataSourcesUiType, List<Node>? transforms) { }

    public void CheckHasNotConvertTimeData() { }

    public void Clear() { }
}
