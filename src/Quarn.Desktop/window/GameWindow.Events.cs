using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quarn.Desktop;

public sealed unsafe partial class GameWindow
{
    private GCHandle _self;
    private bool _closeRequested;
    private bool _pumping;

    internal event Action<SDL_Event>? EventReceived;

    /// <summary>Windows and macOS hold <see cref="Pump"/> while an edge is dragged, and ask for frames this way.</summary>
    internal event Action? FrameWanted;

    /// <summary>Takes in what has happened to the window. False once the user has asked to close it.</summary>
    public bool Pump()
    {
        ShowOnce();
        SDL_Event next;
        while (Poll(&next))
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                _closeRequested = true;
            EventReceived?.Invoke(next);
        }

        Measure();
        return !_closeRequested;
    }

    /// <summary>Sleeps until there is something to pump, or the time is up.</summary>
    internal static void WaitForEvent(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEventQueued(nint self, SDL_Event* queued)
    {
        bool isLiveResize = queued->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED && queued->window.data1 == 1;
        if (isLiveResize && GCHandle.FromIntPtr(self).Target is GameWindow { _pumping: true } window)
        {
            window._pumping = false;
            window.Measure();
            window.FrameWanted?.Invoke();
            window._pumping = true;
        }

        return true;
    }

    private bool Poll(SDL_Event* next)
    {
        _pumping = true;
        bool found = SDL_PollEvent(next);
        _pumping = false;
        return found;
    }

    private void WatchLiveResizing()
    {
        _self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&OnEventQueued, GCHandle.ToIntPtr(_self));
    }

    private void StopWatchingLiveResizing()
    {
        SDL_RemoveEventWatch(&OnEventQueued, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
