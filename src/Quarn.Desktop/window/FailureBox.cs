using SDL;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>Shows why the game could not start, for a player who started it from an icon and sees no terminal.</summary>
internal static unsafe class FailureBox
{
    private const string Title = "Quarn";

    /// <summary>Waits until the player closes the box. Where there is no display, it shows nothing and returns at once.</summary>
    public static bool Show(string line)
    {
        GameWindow.ChooseVideoDriver();
        return SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, line, null);
    }
}
