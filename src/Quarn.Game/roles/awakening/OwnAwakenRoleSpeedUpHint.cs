/// <summary>Offers to finish a stone's awakening at once. The price stays as it was when the stone was tapped.</summary>
public sealed class OwnAwakenRoleSpeedUpHint : MapHint
{
    /// <summary>Leaves room for the stone's countdown.</summary>
    private const float Lift = 46;

    private Label _diamondNumText = null!;

    public int _diamondNum { get; private set; }

    public override void RefreshViews()
    {
        if (_cell._data.AwakenRoleInfos is [_, > 0 and int seconds, _, int wholePrice, ..])
            _diamondNum = (int)MathF.Floor((float)(_cell._curRoleAwakenCDTimeInterval * wholePrice / seconds));
        _diamondNumText.Text = $"x{_diamondNum}";
        Node.Position = _cell.HintPoint;
    }

    public void OnClikced()
    {
        if (!_cell.IsAlive() || _cell._curRoleAwakenCDTimeInterval <= 0)
            return;
        Sfx.ClickButton.Play();
        SaveManager.Instance.AsOneSave(() =>
        {
            bool isPaid =
                CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.Diamond, _diamondNum, Defs.ShopOpenUiType.None);
            CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
            Node.Active = false;
            if (isPaid)
                _cell.FinishRoleAwakenCDTime();
        });
    }

    [Template(Folder + nameof(OwnAwakenRoleSpeedUpHint))]
    private static Node Create() => new OwnAwakenRoleSpeedUpHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnAwakenRoleSpeedUpHint)).With(this).Holding(
        Theme.TipBubble("Bubble", 220, 132).PointingAt(0, Lift).Touchable().Holding(
            Theme.Heading("Caption", Words.Of("LANG_AWAKEN_ROLE_SPEED_UP"), 24).AlongTop(12, 34, 12),
            Theme.PriceButton("SpeedUpButton", Tone.Green, "icons/diamond", "", OnClikced, 176, 62).At(Anchor.Bottom, 0, 18)
                .Bind(out _diamondNumText)));
}
