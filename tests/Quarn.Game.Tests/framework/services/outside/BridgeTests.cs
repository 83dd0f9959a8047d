/*
 * Feeds the outside-service bridge from both ends: attribution callbacks, the command-line link,
 * crash events, clipboard, notices and store links. Each test calls Launch from the base class,
 * which restarts the player and starts the services, then drives the SDK manager and reads the
 * result from the reward helper, an analytics sink or the player's fake host. What has to exist
 * before the services start goes into Launch's callback.
 */
namespace Quarn.Game.Tests;

public sealed class BridgeTests : OutsideTest
{
    private static List<string> Codes => OperationRewardHelper.Instance._tempRewardList;

    /// <summary>
    /// Conversion data yields a code only when it is non-organic and a first launch. App-open data
    /// needs neither, and its reward_id beats the adset, so XYZ wins over ABC.
    /// </summary>
    [Theory]
    [InlineData(true, """{ "status": "Non-organic", "is_first_launch": true, "adset": "spring_reward_id_ABC" }""", "ABC")]
    [InlineData(true, """{ "status": "Non-organic", "adset": "spring_reward_id_ABC" }""", "")]
    [InlineData(true, """{ "status": "Organic", "is_first_launch": true, "reward_id": "ABC" }""", "")]
    [InlineData(false, """{ "adset": "spring_reward_id_ABC", "reward_id": "XYZ" }""", "XYZ")]
    [InlineData(false, """{ "adset": "a_reward_id_b_REWARD_ID_c" }""", "c")]
    [InlineData(false, """{ "adset": "a_REWARD_ID_b" }""", "")]
    [InlineData(false, "not json", "")]
    public void ALinksCodeIsHandedOnOnce(bool isConversion, string data, string expected)
    {
        Launch();
        AttributionCallbacks callbacks = Sdk._attributionCallbacksObject;
        Action<string> deliver = isConversion ? callbacks.onConversionDataSuccess : callbacks.onAppOpenAttribution;
        deliver(data);
        // The second delivery must add nothing: a repeat would read "ABC,ABC" after the join.
        deliver(data);

        Assert.Equal(expected, string.Join(',', Codes));
    }

    [Fact]
    public void TheCommandLinesCodeIsCheckedAgainstTheLoadedSave()
    {
        Launch(static () => GameSettings.Current.Link = "GIFT");
        Assert.Equal(["GIFT"], Codes);

        // Marks GIFT as claimed. Launch starts attribution before it loads the save, so the code
        // can be turned down only once that load is done.
        Save.gameData.operationRewardData.afDeepLinkRewardData["GIFT"] = true;
        Launch(static () => GameSettings.Current.Link = "GIFT");
        Assert.Empty(Codes);
    }

    [Fact]
    public void CrashReportEventsBeforeTheServiceIsReadyAreDropped()
    {
        Launch(static () => DotManager.Instance.SendCrashReportAnalyticsEvt("early"));
        DotManager.Instance.SendCrashReportAnalyticsEvt("late");

        Assert.Equal(["late"], NamesIn(Sdk.CrashReporting));
    }

    [Fact]
    public void ClipboardNoticesAndLinksReachTheDesktop()
    {
        // A zone three hours off UTC exposes a missing conversion: the notice takes local time but
        // must be stored in UTC.
        Player.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), "East", "East");
        Launch();
        Assert.True(SDKManager.CopyStringToSystemClipboard("-42"));
        Assert.Equal(("-42", "-42"), (Player.Host.Clipboard, SDKManager.GetStringFromClipboard()));
        Player.Host.Clipboard = "4 2";
        Assert.Equal("", SDKManager.GetStringFromClipboard());

        // A notice due at this very moment is not passed on; only the one an hour ahead reaches
        // the host.
        Sdk.SendNotifyMessage("Now", "", "", Clock.LocalNow.DateTime);
        Sdk.SendNotifyMessage("Later", "Ready", "", Clock.LocalNow.DateTime.AddHours(1));
        Assert.Equal((Clock.UtcNow.AddHours(1), "Later", "Ready"), Assert.Single(Player.Host.Notices));

        Sdk._attributionCallbacksObject.onOpenStoreLinkGenerated("file:///bin/sh");
        Sdk._attributionCallbacksObject.onOpenStoreLinkGenerated("https://example.org/");
        Assert.Equal("https", Assert.Single(Player.Host.OpenedLinks).Scheme);
    }
}
