namespace Quarn.Game.Tests;

/// <summary>Experience given from the panel to the role that the orders dialog shows, which the panel lies over.</summary>
public sealed class PanelRoleTests : OrdersTest
{
    private const string NoDialogWords = "请先打开订单界面并选中一个角色";

    [Fact]
    public void ExperienceReachesOnlyTheRoleOfAnOpenOrdersDialogAndALevelReplacesIt()
    {
        using Player player = PanelPlay.Start(island: Workshop());
        // The password is typed with no dialog over its line; once taken, the panel opens over the role's dialog.
        PanelPlay.Unlock(player);
        player.Click($"{PanelPlay.Panel}/HideButton");
        player.Wait(1);
        player.Put(Role, 5, 5);
        player.WaitFor("ViewButton");
        PanelPlay.Unlock(player);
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
        player.Click($"{PanelPlay.Panel}/ShowButton");
        player.Wait(1);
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
