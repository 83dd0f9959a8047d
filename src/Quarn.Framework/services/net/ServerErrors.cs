/// <summary>The codes with which the game server reports a failure, and what they mean to a developer.</summary>
public static class ServerErrors
{
    /// <summary>The server failed itself, as on a full disk; asking again later may succeed.</summary>
    public const string ServerFault = "3004";
    public const string DeviceNotRegistered = "3013";
    public const string Dropped = "3020";
    public const string GiftCodeNotActive = "3032";
    public const string FriendRequestAlreadySent = "3035";

    /// <summary>A reply's code as text, whether it came as text or as a number; empty when it has none.</summary>
    public static string CodeOf(JObject reply) => reply["error_code"]?.ToString() ?? "";

    public static string Describe(string code) => code switch
    {
        GiftCodeNotActive => Funcs.GetLang("LANG_CDK_EXCHANGE_NOT_ACTIVITY"),
        "3040" => "服务器3040错误: 当前版本不符合登录要求",
        _ => ReasonFor(code) is { } reason ? $"服务器{code}错误：{reason}" : $"服务器未知错误：{code}",
    };

    private static string? ReasonFor(string code) => code switch
    {
        "3000" => "DeviceId不能为空",
        "3001" => "DeviceName不能为空",
        "3002" => "DeviceId已经存在",
        ServerFault => "服务器错误",
        "3005" => "DeviceUId不能为空",
        "3006" => "账号Id不能为空",
        "3007" => "获取body失败",
        "3008" => "解析body失败",
        "3009" => "ver不能为空",
        "3010" => "当前账号没绑定过任何设备",
        "3011" => "绑定成功",
        "3012" => "绑定失败",
        DeviceNotRegistered => "当前设备未注册（没有uid）",
        "3014" => "设备id与uid不匹配",
        "3015" => "云端ver>本地ver",
        "3016" => "角色数量不能为空",
        "3017" => "没有匹配的MapData",
        "3018" => "挂机系统当前任务id存在",
        "3019" => "挂机系统当前的任务没有在进行倒计时",
        Dropped => "已经掉线",
        "3021" => "不是好友关系",
        "3022" => "已经赠送过礼物",
        "3023" => "回赠礼物失败",
        "3024" => "已经点过赞",
        "3025" => "生成兑换码数量不能为空",
        "3026" => "生成兑换码Platform不能为空",
        "3027" => "生成兑换码前缀不能为空",
        "3028" => "生成兑换码后缀不能为空",
        "3029" => "生成兑换码前后缀数量不相等",
        "3030" => "生成兑换码前后缀数量和生成兑换码数量不等",
        "3031" => "兑换码不能为空",
        FriendRequestAlreadySent => "已经发送过好友请求",
        _ => null,
    };
}
