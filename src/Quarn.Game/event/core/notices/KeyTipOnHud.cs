/// <summary>The event map's tip over a key item; the HUD holds it on its top canvas.</summary>
public static class KeyTipOnHud
{
    extension(UIHelper hud)
    {
        public void ShowTimeActivityKeyTipInfo(Cell cell, int operation)
        {
            if (!UIHelper.OnEventMap)
                return;
            hud.ShowOver(cell, hud._timeActivityKeyTip);
            hud._timeActivityKeyTip.SetInfo(operation);
        }

        public void HideTimeActivityKeyTipInfo() => hud._timeActivityKeyTip.Node.Active = false;
    }
}
