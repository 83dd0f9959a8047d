/*
 * Signs today's day and plays the outcome. A click picks a path by the day's claim way, and all
 * paths end in SignInAndGetReward, with the full multiplier or with 1 when an offer is declined.
 * That method has SignInHelper pay and save first, then updates the cells and starts a currency or
 * item flight. Touches stay masked until the flight's sequence reaches CloseAfterSigning, which
 * lifts the mask and closes the dialog.
 */
using static Defs;

// The sign button, the offers that decide the multiplier, and the rewards' flight.
public sealed partial class SignInDialog
{
    /// <summary>
    /// These four delays count from the start of the reward sequence, not from one another.
    /// </summary>
    private const float CurrencyFlySoundDelay = 0.5f;
    private const float CurrencyCloseDelay = 1.5f;
    private const float ItemFlySoundDelay = 0.9f;
    private const float ItemCloseDelay = 2;
    private const float FlyGrowSeconds = 0.8f;
    private const float FlyPause = 0.1f;
    /// <summary>
    /// Measured from the start of the flight: it grows until 0.8, rests until 0.9, travels until
    /// 1.7, and shrinks from 1.3 to 1.7, so it vanishes on arrival. The item sound at 0.9 matches
    /// the departure, and the close at 2 comes after the landing.
    /// </summary>
    private const float FlyShrinkAt = 1.3f;
    private const float FlyShrinkSeconds = 0.4f;
    /// <summary>
    /// Divided by SpreadPerUnit, this gives an offset between -3 and 3 units on each axis.
    /// </summary>
    private const int SpreadPixels = 300;
    private const float SpreadPerUnit = 100;

    private void OnSignInButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Looked up by cycle position, not by page index: on a second page, day index 4 is
        // position 34.
        SignInDay day = SignInHelper.GetDay(_curSignInDayIndexInDatasGroup);
        if (!day.CanSign || IsClosing)
            return;
        string times = string.Format(Highlight, day.Multiplier);
        switch (day.Way)
        {
            case SignInClaimWay.Free:
                SignInAndGetReward(day.Multiplier);
                break;
            case SignInClaimWay.Video:
                RVCommonDialog offer = ViewManager.Instance.ShowDialog<RVCommonDialog>(JsonArgs.Of(
                    ("contentText", Funcs.GetLang("LANG_SIGNIN_EXCHANGE_FROM_RV_TO_REWARD", times))));
                // Success pays in full and closing pays once. Should both callbacks fire, the
                // first one decides, since the next sign-in time has then moved to midnight and
                // the helper returns null.
                offer._playSuccessCallback = _ => SignInAndGetReward(day.Multiplier);
                offer._closeCallback = _ => SignInAndGetReward(1);
                break;
            case SignInClaimWay.Diamond:
                string price = string.Format(Highlight, day.DiamondPrice);
                AlertDialog.Confirm(Funcs.GetLang("LANG_SIGNIN_EXCHANGE_FROM_DIAMOND_TO_REWARD", price, times),
                    () =>
                    {
                        // A failed payment signs nothing, so the player can try again; declining
                        // takes the other callback and signs for a single reward.
                        if (SignInHelper.PayDiamonds(day))
                            SignInAndGetReward(day.Multiplier);
                    },
                    () => SignInAndGetReward(1),
                    ("needCloseAni", true), ("showCloseButton", false));
                break;
        }
    }

    private void SignInAndGetReward(int multiplier)
    {
        // Offer callbacks can arrive after this dialog has gone or begun closing, and index 30 has
        // no cell to read.
        if (!this.IsAlive() || IsClosing || _curSignInDayIndex >= SignInHelper.PageDays)
            return;
        int d = _curSignInDayIndex;
        // The scroll position depends on the content's size, so layout is forced first. Days 0 to
        // 17 scroll to the top (1) and later ones to the bottom (0), which brings today's cell
        // into view.
        Quarn.Engine.Layout.Force(_scrollview.Content);
        _scrollview.NormalizedPosition = new Vector2(_scrollview.NormalizedPosition.X, d < LowerHalfFrom ? 1 : 0);
        // Read after the scroll, or the rewards would start from where the icon used to be.
        Vector2 start = _items[d].IconImage.Node.Position;
        // The reward is granted and saved in this call, so everything below is display. On null
        // nothing was paid and the dialog stays as it is.
        if (SignIn.SignInAndGetReward(multiplier) is not { } result)
            return;

        _topMaskPanel.TakesTouches = true;
        Sfx.PolymerizedAppear.Play();
        if (result.Day.Kind == SignInRewardKind.Cell)
            FlyItems(result, start);
        else
            FlyCurrency(result, start);

        SetButtonEnabled(false);
        // The flag makes the 30th sign of a page read 30 rather than wrap to 0.
        ShowProgress(SignIn.GetProgressCount(isJustSigned: true));
        _selectedEffect.Active = false;
        SignInDayCell cell = _items[d];
        cell.OverImage.Active = cell.MaskImage.Active = true;
        cell.SpecialLight.Node.Active = false;
        // Day 29 has no following cell, so no countdown is shown; for any other day it moves to
        // the next cell.
        if (d + 1 > SignInHelper.PageDays - 1)
        {
            cell.CDTime.Active = false;
            _cdShowing = false;
        }
        else
        {
            _items[d + 1].CDTime.Active = true;
            _cdShowing = true;
        }

        // From here Proc works on the next day's cell and fills its countdown; at 30 it stops.
        _curSignInDayIndex = d + 1;
        if (UIHelper.Existing?.Widget<SignInMainUI>() is { } button && button.IsAlive())
            button._redPointGameObj.Active = false;
    }

    /// <summary>
    /// The helper has already added the money without a change event, so the flights start from the
    /// amount before it. A total of 49 sends 5 flights, 50 sends 10 and 200 sends 20.
    /// </summary>
    private void FlyCurrency(SignInResult result, Vector2 start)
    {
        CurrencyType kind = result.Day.Kind == SignInRewardKind.Coin ? CurrencyType.Coin : CurrencyType.Diamond;
        Tweens.Sequence()
            .Call(() =>
            {
                for (int i = 0; i < result.FlightCount; i++)
                    CurrencyHelper.Instance.PlayCurrencyFlyEffect(start, kind, result.AmountBefore, isPolymerized: true);
            })
            .CallAt(CurrencyFlySoundDelay, static () => Sfx.Fly.Play())
            .CallAt(CurrencyCloseDelay, CloseAfterSigning)
            .WithTarget(Node);
    }

    private void FlyItems(SignInResult result, Vector2 start)
    {
        bool spreads = result.Multiplier > 1;
        Sequence sequence = Tweens.Sequence().WithTarget(Node);
        // One clone flies per multiple, each labelled with the items of one bubble: 5 items at X3
        // show three icons marked 5, not one marked 15.
        for (int i = 0; i < result.Multiplier; i++)
            sequence.CallAt(0, () => CellFlyToButton(result.Day.ItemId, result.Total, start, spreads));
        sequence.CallAt(ItemFlySoundDelay, static () => Sfx.Fly.Play()).CallAt(ItemCloseDelay, CloseAfterSigning);
    }

    private void CloseAfterSigning()
    {
        _topMaskPanel.TakesTouches = false;
        ShowDisappearAni();
    }

    private void CellFlyToButton(int itemId, int count, Vector2 start, bool spreads)
    {
        // The clone copies a hidden node, so it has to be activated; it destroys itself when its
        // flight completes.
        RectNode fly = (RectNode)_flyGO.Clone(_flyGO.Parent);
        fly.Active = true;
        fly.Require("IconImage").Require<Image>().Sprite = Funcs.GetGoodsIconByType(GoodsType.Cell, itemId);
        fly.Require("NumText").Require<Label>().Text = count.ToText();
        fly.Position = start;
        fly.LocalScale = Vector2.Zero;
        Sequence flight = Tweens.Sequence().Append(fly.TweenScale(1, FlyGrowSeconds).WithEase(Ease.OutBack));
        if (spreads)
        {
            var spread = new Vector2(
                GFuncs.GetRandomNumBetween(-SpreadPixels, SpreadPixels), GFuncs.GetRandomNumBetween(-SpreadPixels, SpreadPixels))
                / SpreadPerUnit;
            // Joined to the growth, so clones that share a start drift apart while they appear. A
            // single item grows in place.
            flight.Join(fly.TweenPosition(start + spread, FlyGrowSeconds).WithEase(Ease.InOutCubic));
        }

        flight.Wait(FlyPause)
            .Append(fly.TweenPosition(_signInButton.Node.Position, FlyGrowSeconds).WithEase(Ease.InOutCubic))
            .Insert(FlyShrinkAt, fly.TweenScale(0, FlyShrinkSeconds))
            .OnComplete(fly.DestroyLater)
            .WithTarget(fly);
    }
}
