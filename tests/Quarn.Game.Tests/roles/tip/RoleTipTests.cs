/*
 * Tests the tip of a role that stands on the map: buying another work and rising a level. Start
 * places a gardener with the given fields next to three rocks, and ShowTip fills the tip for it.
 * Because the tip shows what it was last given, a test calls ShowTip after changing the role.
 */
namespace Quarn.Game.Tests;

public sealed class RoleTipTests : RolesTest
{
    [Fact]
    public void ARoleThatHasUsedItsWorksIsSoldOneMore()
    {
        using Player player = Start("{ RoleWorkingParamsSettings: [0, 0, 3] }");
        Cell role = player.ItemAt(6, 4)!;
        // The day's record is kept as text, so it is parsed, changed and written back. With 3
        // works finished, the setting of 3 is used up.
        role._curDayWorkInfoOnCurLevel = (DayWorkRecord.Parse(role._curDayWorkInfoOnCurLevel) with { Finished = 3 }).ToString();
        Give(Defs.CurrencyType.Diamond, 100);
        ShowTip(player);
        player.Click("WorkButton");
        player.WaitFor("DiamondButton");
        player.Click("DiamondButton");

        // The purchase is checked after a restart, so it must have been saved.
        player.ComeBack();
        Assert.Equal(100 - SysConfig.Get<int[]>("ROLE_WORK_COUNT_EXCHANGED_FROM_DIAMOND")[0], Amount(Defs.CurrencyType.Diamond));
        ShowTip(player);
        Assert.Equal("1", player.Read("WorksLeft/Count"));
        player.Click("WorkButton");
        player.Wait(0.5);
        Assert.NotEqual(Defs.RoleWorkForm.Unwork, player.ItemAt(6, 4)!._ownRoleWorkForm);
    }

    [Fact]
    public void AMetConditionIsPaidAndTheRoleReplaced()
    {
        using Player player = Start($"{{ RoleLevelUpConditionSettings: [0, {TestItems.Rock}, 2] }}");
        ShowTip(player);
        player.Click("UpgradeButton");
        player.Wait(1.5);
        // Two of the three rocks are the price.
        Assert.Equal((Gardener + 1, 1), (player.IdAt(6, 4), player.CountOf(TestItems.Rock)));
    }

    [Fact]
    public void AMissingTimeIsExplainedInWholeMinutes()
    {
        using Player player = Start("{ RoleLevelUpConditionSettings: [3, 3600] }");
        // Leaves 2600 of the 3600 seconds, or 43.3 minutes, which is rounded up to 44.
        player.ItemAt(6, 4)!._curExistStartTimeOnCurLevel = Funcs.ServerSeconds - 1000;
        ShowTip(player);
        player.Click("UpgradeButton");
        player.Wait(1);
        Assert.Contains("44", player.Read("RoleLevelUpFailedDialog/DescText"));
    }

    private static Player Start(string fields) => Settled(
        Village().Row<TableCellData>(Gardener, fields).Items(Gardener, (6, 4)).Items(TestItems.Rock, (2, 2), (2, 4), (2, 6)));

    private static void ShowTip(Player player)
    {
        OwnRoleOperationTips tip = UIHelper.Instance.OnTopCanvas<OwnRoleOperationTips>()!;
        tip.Init();
        tip.SetInfo(player.ItemAt(6, 4)!);
        player.WaitFrames();
    }
}
