/// <summary>
/// The HUD of a stage, which stays switched off. On the explore map it still holds the coin and diamond counters, whose
/// icons are where coins and diamonds picked up there fly to.
/// </summary>
public sealed class ExploreMapMainUI : BaseMainUI
{
    private const string BubbleFlashAction = "ExploreMapMainUIBubbleFlash";
    private const string ProgressBarFlashAction = "ExploreMapMainUIProgressBarFlash";
    private const float Margin = 20;

    public CoinMainUI _coinMainUI = null!;
    public DiamondMainUI _diamondMainUI = null!;

    /// <summary>Stops the bubble buttons' flashing, which nothing starts while stages are closed.</summary>
    public void ShowBubbleFlashingEffect(bool flashing)
    {
        if (!flashing)
            Tweens.Kill(BubbleFlashAction);
    }

    /// <summary>Stops the refresh bar's flashing, which nothing starts while stages are closed.</summary>
    public void ShowProgressBarFlashingEffect(bool flashing)
    {
        if (!flashing)
            Tweens.Kill(ProgressBarFlashAction);
    }

    [Template(Folder + nameof(ExploreMapMainUI))]
    private static Node Create() => new ExploreMapMainUI().Layout();

    private RectNode Layout()
    {
        RectNode coins = Counter(nameof(CoinMainUI)).At(Anchor.TopRight, -Margin - 190, -Margin);
        RectNode diamonds = Counter(nameof(DiamondMainUI)).At(Anchor.TopRight, -Margin, -Margin);
        _coinMainUI = coins.Require<CoinMainUI>();
        _diamondMainUI = diamonds.Require<DiamondMainUI>();
        return Ui.Box(nameof(ExploreMapMainUI), coins, diamonds).With(this);
    }

    private static RectNode Counter(string name) => (RectNode)Templates.Instantiate(Folder + name);
}
