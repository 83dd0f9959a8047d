namespace Quarn.Game.Tests;

/// <summary>Experience given from the panel to the role that the orders dialog shows, which the panel lies over.</summary>
public sealed class PanelRoleTests : OrdersTest
{
    private const string NoDialogWords = "请先打开订单界面并选中一个角色";

    [Fact]
    public void ExperienceReachesOnlyTheRoleOfAnOpenOrdersDialogAndALevelReplacesIt()
    {
        using Player player = PanelPlay.Start(island: Workshop());
        // The sheet lies over the dialogs: those that come while it is shown, as pop-ups come, are acted on under it.
        PanelPlay.Unlock(player);
        player.Put(Role, 5, 5);
        player.WaitUntil(static () => ViewManager.Instance.GetDialogByType<GoodsUnlockDialog>() != null);
        player.Click($"{PanelPlay.Panel}/StateTab");
        PanelPlay.Type(player, "RoleExpAddInputFiled", "5");
        player.Click("RoleExpAddButton");
        player.Wait(0.5);
        Assert.Equal(0, RoleHelper.Instance.GetRoleExp(Role));
        Assert.False(player.Sees(NoDialogWords));

        player.Click($"{PanelPlay.Panel}/HideButton");
        player.Wait(1);
        Press(player, "ViewButton");
        Assert.Equal(Role, ViewManager.Instance.GetDialogByType<GoodsOrderDialog>()!._detailRoleID);
        // The panel's button lies over the dialog and its shade, so the sheet opens over what it acts on.
        Assert.True(player.CanReach($"{PanelPlay.Panel}/ShowButton"));
        player.Click($"{PanelPlay.Panel}/ShowButton");
        player.Wait(1);
        Assert.True(PanelPlay.PanelUI.IsShown);
        player.Click("RoleExpAddButton");
        player.Wait(0.5);
        Assert.Equal((5, Role), (RoleHelper.Instance.GetRoleExp(Role), player.IdAt(5, 5)));

        PanelPlay.Type(player, "RoleExpAddInputFiled", "15");
        player.Click("RoleExpAddButton");
        player.Wait(2);
        Assert.Equal(Role + 1, player.IdAt(5, 5));
        Assert.NotNull(ViewManager.Instance.GetDialogByType<RoleLevelUpOverDialog>());
    }
}
