using System.Globalization;

namespace QuarnFramework;

public static partial class GFuncs
{
    public static Vector2 GetCurResolutionSize2D() => ConfigManager.Instance.GetCurResolutionSize2D();

    public static RegionInfo GetCurRegionInfos() => RegionInfo.CurrentRegion;

    /// <summary>The constants as shipped. Rules read <see cref="SysConfig"/>, which includes the server's changes.</summary>
    public static TableConstantData? GetConst() => TableManager.Instance.GetMapData<TableConstantData>();
}
