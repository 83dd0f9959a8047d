/// <summary>
/// A dialog that sells a gift for real money. Once a purchase has done with the offer, the dialog stays to show it and
/// then closes by itself, so the player cannot close it first. Its rewards sparkle until it starts to go.
/// </summary>
public abstract class GiftOfferDialog : Dialog
{
    /// <summary>The sparkles on the rewards.</summary>
    protected readonly List<Node> _rewardCellEffect = [];

    /// <summary>A purchase has done with the offer, and the dialog is about to close by itself.</summary>
    protected bool _isPaySucc;

    public override void OnCloseButtonClicked()
    {
        if (_isPaySucc)
            return;
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    public override void ShowDisappearAni()
    {
        if (IsClosing)
            return;
        base.ShowDisappearAni();
        foreach (Node effect in _rewardCellEffect)
            effect.Active = false;
        OnLeaving();
    }

    /// <summary>Whatever else starts to go with the dialog. Called once, as it starts to close.</summary>
    protected virtual void OnLeaving()
    {
    }
}
