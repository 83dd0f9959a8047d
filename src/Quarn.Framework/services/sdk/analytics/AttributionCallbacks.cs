/*
 * Turns the attribution service's answers into reward codes. Both the install data and the data of
 * an opened link are parsed, searched for a code by CodeIn, and passed to
 * ConvertDeepLinkRewardInfo, which adds a code that is not known yet. The link rewards must have
 * been registered through RegisterLinkRewards by then, or the code is dropped. The remaining
 * callbacks log what they hear, and one of them also opens a store link.
 */
using System.Text.RegularExpressions;

namespace QuarnFramework;

/// <summary>Hears the attribution service, and hands the reward code of a link to the link rewards.</summary>
public sealed class AttributionCallbacks
{
    public const string RewardKey = "reward_id";

    private const string CodeSeparator = "_reward_id_";
    private const string CampaignStatus = "Non-organic";

    /// <summary>
    /// Null until the link rewards register themselves.
    /// </summary>
    private static readonly PerRun<(Func<string, bool> IsKnown, Action<string> Add)?> LinkRewards = new();

    /// <summary>The link rewards: whether a reward code is known already, and how a new one is added.</summary>
    public static void RegisterLinkRewards(Func<string, bool> isKnown, Action<string> add) =>
        LinkRewards.Value = (isKnown, add);

    public void onConversionDataSuccess(string conversionData)
    {
        if (Parse(conversionData) is not { } data)
            return;
        // The manager gets the data of every readable answer, whether or not it holds a reward.
        SDKManager.OnAttributionConversionData(data);
        ConvertDeepLinkRewardInfo(data, deferred: true);
    }

    public void onConversionDataFail(string error) => printCallback($"No conversion data: {error}");

    /// <summary>
    /// AttributionSink comes in here too, with the command line's code under RewardKey.
    /// </summary>
    public void onAppOpenAttribution(string attributionData)
    {
        printCallback($"Opened by a link: {attributionData}");
        if (Parse(attributionData) is { } data)
            ConvertDeepLinkRewardInfo(data, deferred: false);
    }

    public void onAppOpenAttributionFailure(string error) => printCallback($"No link data: {error}");

    public void onInviteLinkGenerated(string link) => printCallback($"Invite link: {link}");

    public void onOpenStoreLinkGenerated(string link)
    {
        printCallback($"Store link: {link}");
        Funcs.OpenLink(link);
    }

    public void printCallback(string text) => GFuncs.SLog($"[Attribution] {text}");

    /// <summary>
    /// Unreadable text becomes a warning and null, so a bad answer ends here and does not throw
    /// into the service's callback.
    /// </summary>
    private static JObject? Parse(string json)
    {
        try
        {
            return SaveJson.Read<JObject>(json);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The attribution data cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A code of its own under RewardKey wins. Otherwise the text after the last separator in the
    /// ad set's name counts: "spring_reward_id_A7" gives "A7". A missing ad set gives an empty
    /// code.
    /// </summary>
    private static string CodeIn(JObject data)
    {
        if (data.Has(RewardKey))
            return $"{data[RewardKey]}";
        string adSet = $"{data["adset"]}";
        return adSet.Contains(CodeSeparator) ? Regex.Split(adSet, CodeSeparator, RegexOptions.IgnoreCase)[^1] : "";
    }

    // The link that led to the install is reported at every launch, but rewards only the first.
    private void ConvertDeepLinkRewardInfo(JObject data, bool deferred)
    {
        // The flag must be a JSON true; the text "true" does not match.
        bool isCampaignInstall =
            data["is_first_launch"] is JValue { Value: true } && $"{data[IAttribution.StatusKey]}" == CampaignStatus;
        string code = CodeIn(data);
        // The install check applies to deferred data alone. A link that opened the app can bring a
        // code at any launch.
        if (code.Length == 0 || (deferred && !isCampaignInstall) || LinkRewards.Value is not (var isKnownCode, var add))
            return;

        // Asked before adding, so a link that is opened twice adds its code once.
        bool isKnown = isKnownCode(code);
        printCallback($"Reward code {code}: deferred {deferred}, already known {isKnown}");
        if (!isKnown)
            add(code);
    }
}
