/*
 * Maps SDL's key codes to the stage's keys, by the conventions of macOS or of the other systems.
 * Translate looks for a shortcut first and for the plain key only after that, so Shift with Delete
 * can cut instead of deleting. A press that is found in neither table gives null.
 */
namespace Zintaro.Desktop;

/// <summary>What keys mean on this system.</summary>
internal static class Keyboard
{
    private static readonly bool theIsMac = OperatingSystem.IsMacOS();

    /// <summary>
    /// Moving by words takes Option on a Mac and Ctrl elsewhere.
    /// </summary>
    public static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        (held.Has(SDL_KMOD_SHIFT) ? KeyModifiers.Shift : KeyModifiers.None)
        | (held.Has(theIsMac ? SDL_KMOD_ALT : SDL_KMOD_CTRL) ? KeyModifiers.Word : KeyModifiers.None);

    public static KeyPress? Translate(in SDL_KeyboardEvent press) =>
        (ShortcutOf(press.key, press.mod) ?? KeyOf(press.key)) is { } key
            ? new KeyPress(key, ModifiersOf(press.mod), press.repeat)
            : null;

    private static Key? ShortcutOf(SDL_Keycode code, SDL_Keymod held)
    {
        // Windows reports AltGr, which types letters, as Ctrl with Alt.
        var command = held.Has(theIsMac ? SDL_KMOD_GUI : SDL_KMOD_CTRL) && !held.Has(SDL_KMOD_ALT);
        var shift = held.Has(SDL_KMOD_SHIFT);
        // The first match wins, so the order counts: Insert with both Ctrl and Shift copies, since
        // the copy case stands above the paste case. A letter without the command key matches
        // nothing here.
        return (uint)code switch
        {
            SDLK_A when command => Key.SelectAll,
            SDLK_C or SDLK_INSERT when command => Key.Copy,
            SDLK_X when command => Key.Cut,
            SDLK_V when command => Key.Paste,
            SDLK_Z when command => shift ? Key.Redo : Key.Undo,
            SDLK_Y when command => Key.Redo,
            SDLK_LEFT when command && theIsMac => Key.Home,
            SDLK_RIGHT when command && theIsMac => Key.End,
            SDLK_INSERT when shift => Key.Paste,
            SDLK_DELETE when shift && !theIsMac => Key.Cut,
            _ => null,
        };
    }

    private static Key? KeyOf(SDL_Keycode code) => (uint)code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        _ => null,
    };

    /// <summary>
    /// One common bit is enough, since a mask such as SDL_KMOD_SHIFT holds both the left and the
    /// right key.
    /// </summary>
    private static bool Has(this SDL_Keymod held, uint either) => ((uint)held & either) != 0;
}
