/*
 * Times the open gifts by their save entries, where isConvert tells that the countdown has started
 * and dailyTime holds the server second at which it ends. The gift's dialog starts a countdown
 * through SetIsConvertGiftBagTimeData. Timers do not outlast a run, so Init calls
 * CheckExpiredIAPGift to close what has ended and to time the rest again. Changes are announced by
 * IAPGiftActiveState, on which the HUD's icon redraws itself.
 */
using static Defs;

public sealed partial class IAPGiftHelper
{
    private const float CheckSeconds = 0.5f;

    /// <summary>The server second at which the countdown ends; 0 while there is none.</summary>
    public int GetGiftBagTimeDelayTime(IapGiftType gift) => EntryOf(gift)?.dailyTime ?? 0;

    /// <summary>Whether the countdown has started.</summary>
    public bool GetIsConvertGiftBagTimeData(IapGiftType gift) => EntryOf(gift)?.isConvert == true;

    /// <summary>Starts an open gift's countdown, unless it runs already.</summary>
    public void SetIsConvertGiftBagTimeData(IapGiftType gift)
    {
        // A closed gift has no entry, and a running one is left alone, so opening the dialog again
        // does not prolong the offer.
        if (EntryOf(gift) is not { isConvert: false } entry)
            return;
        entry.isConvert = true;
        // At server second 1000, a DurationTime of 600 gives an end of 1600.
        entry.dailyTime = (int)Funcs.ServerSeconds + RowOf(gift).DurationTime;
        SetOneIAPGiftTimeUpdate((int)gift);
        CustomEventType.IAPGiftActiveState.Dispatch();
    }

    /// <summary>Closes the gifts that ran out unwatched, and watches the others.</summary>
    public void CheckExpiredIAPGift()
    {
        // Unseen gifts are left out, since their end is still 0 and would count as past. The copy
        // is needed because Close removes entries during the loop.
        foreach ((int id, GameIAPGiftItemData entry) in OpenGifts.Where(static gift => gift.Value.isConvert).ToList())
        {
            if (Funcs.ServerSeconds < entry.dailyTime)
                SetOneIAPGiftTimeUpdate(id);
            else
                Close((IapGiftType)id);
        }

        CustomEventType.IAPGiftActiveState.Dispatch();
    }

    public void SetOneIAPGiftTimeUpdate(int iapGiftTableId)
    {
        var gift = (IapGiftType)iapGiftTableId;
        // Killing the old timer first keeps one timer per gift, however often this is called.
        Tweens.Kill(TimerOf(gift));
        Tweens.Sequence().Wait(CheckSeconds).Call(() => CloseIfExpired(gift)).WithLoops(Tween.Forever).WithId(TimerOf(gift));
    }

    private static string TimerOf(IapGiftType gift) => $"{CustomTweenType.IAPGiftTimeCallBackAction}_{(int)gift}";

    private static void CloseIfExpired(IapGiftType gift)
    {
        if (EntryOf(gift) is not { } entry)
        {
            // The gift has closed some other way, so its timer stops itself.
            Tweens.Kill(TimerOf(gift));
        }
        else if (entry.dailyTime <= Funcs.ServerSeconds)
        {
            Close(gift);
            CustomEventType.IAPGiftActiveState.Dispatch();
        }
    }
}
