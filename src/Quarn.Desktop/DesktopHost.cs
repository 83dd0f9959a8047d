/*
 * Carries out the engine's requests to its host, mostly by passing them to SDL, the window or
 * LinkOpener. Notices are the exception: they wait in a queue until the frame loop calls
 * ShowDueNotices, which it does on each pass, paused or not.
 */
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>The desktop's answers to what the engine asks of its host.</summary>
internal sealed unsafe class DesktopHost(GameWindow window) : IHost, IDisposable
{
    private const string FallbackCulture = "en-US";

    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly Notices _notices = new();
    /// <summary>
    /// The cursor last set, so that repeated requests for the same one do not reach SDL.
    /// </summary>
    private bool _showsHand;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// The invariant culture has an empty name, which is when the fallback applies.
    /// </summary>
    public string Culture { get; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : FallbackCulture;

    public bool KeepsScreenAwake
    {
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public bool ShowsHandCursor
    {
        set
        {
            if (value == _showsHand)
                return;
            _showsHand = value;
            SDL_SetCursor(value ? _hand : SDL_GetDefaultCursor());
        }
    }

    public bool TakesText
    {
        set => _ = value ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    public void OpenLink(Uri address, Action onFailed) => LinkOpener.Open(address, onFailed);

    public void ScheduleNotice(DateTimeOffset due, string title, string text) => _notices.Add(due, title, text);

    public void CancelNotices() => _notices.Clear();

    /// <summary>A notice that falls due in front of the player is dropped; one that is showing goes when they return.</summary>
    public void ShowDueNotices(bool minimised)
    {
        // Taken even when the window is up, which is what drops a notice that falls due then.
        // While minimised with nothing due, the one showing stays.
        string? due = _notices.TakeDue(Clock.UtcNow);
        if (!minimised || due != null)
            window.Notice = minimised ? due : null;
    }

    public void Dispose() => SDL_DestroyCursor(_hand);
}
