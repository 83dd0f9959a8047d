namespace Quarn.Game.Tests;

/// <summary>The stage power's clock and the rule that opens the stages: rules that need no screen.</summary>
public sealed class StagePowerTests : StageTest
{
    private const string OpenRule = "EXPLOER_OPEN_CURRENCY_COUNT";

    private static ExploreHelper Helper => ExploreHelper.Instance;

    [Fact]
    public void TheStageClockRunsOneLoopOfItsOwnAndShowsMinutesAndSeconds()
    {
        using Player player = Start(Stages());
        Saved.exploreOpen = true;
        Store.SetCurrencyNum(Power, 10);
        Helper.Init();
        Helper.StartRecoverExplorePower();
        Helper.StartRecoverExplorePower();
        Assert.True(Tweens.IsPlaying("ExplorePowerLoopRecoverAction"));
        player.Wait(1);
        Assert.StartsWith("02:5", Helper._countdownTime, StringComparison.Ordinal);
        Assert.True(Saved.lstPowerSecond >= 0);
        Assert.Equal(-1, SaveManager.Instance._rootSaveData.gameData.exploreOnlineData._lstPowerSecond);
        Assert.Equal("02:05", GFuncs.TransformTimeTo2NumStr(3725));

        // The reset drops the listeners, and a new instance starts unset.
        Assert.True(EventManager.Instance.HasListeners(Defs.CustomEventType.AdditionModifyEvent));
        GMToolMainUI.SingletonHelperDestroy();
        Assert.False(ExploreHelper.Instance._isInited);
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void TheOpenRuleOpensOnceTheScoreIsHeldAndNeverCloses(int score, bool opens)
    {
        using Player player = Start(Stages().Constant(OpenRule, (int[][])[[(int)Defs.CurrencyType.Score, 500]]));
        Store.SetCurrencyNum(Defs.CurrencyType.Score, score);
        Assert.Equal(opens, Helper.ChangeExploreOpenStateByCurrencyNum());
        Assert.Equal(opens, Helper.GetExploreOpenState());

        // Amounts held count, not amounts spent: spending them later closes nothing.
        Store.SetCurrencyNum(Defs.CurrencyType.Score, 0);
        Assert.Equal(opens, Helper.GetExploreOpenState());
    }

    [Fact]
    public void WithoutItsConstantTheOpenRuleOpensNothing()
    {
        using Player player = Start(Stages());
        NetManager.Instance.GetSysConfigInfos().Remove(OpenRule);
        Store.SetCurrencyNum(Defs.CurrencyType.Score, 100000);
        Assert.False(Helper.ChangeExploreOpenStateByCurrencyNum());
        Assert.False(Helper.GetExploreOpenState());
    }

    /// <summary>The island's tables and a new save, with the purse set up as an entry of the home sets it up.</summary>
    private static Player Start(Island island)
    {
        Player player = Tables.Start(island, StageMaps());
        Store.Init();
        return player;
    }
}
