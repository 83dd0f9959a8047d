/// <summary>The altar's hint of its hang-up work over the own map; the HUD holds it on its top canvas.</summary>
public static class HangupHintOnHud
{
    extension(UIHelper hud)
    {
        public void ShowHangupWorkHint(Defs.HangupWorkForm workForm)
        {
            if (EntranceHelper.Instance.GetEntrance(Defs.EntranceType.HangUp) is not { } altar)
                return;
            if (!UIHelper.OnOwnMap)
            {
                altar.ShowEffect(Defs.HangupWorkForm.WorkOver);
                return;
            }

            if (MapHelper.Instance._blockEditMode)
                return;
            if (workForm == Defs.HangupWorkForm.Guide)
            {
                altar.SetWeakTutorialHandIsActive(true);
                return;
            }

            hud._ownHangupWorkHint.Show(workForm);
            hud.OrderSiblingIndexOfTopCanvasChildrenByPosY();
            altar.ShowEffect(workForm);
        }
    }
}
