using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace TenWeeks.Desktop;

/// <summary>Hands what happens in the window to the engine. SDL reports the first finger on a touch screen as a mouse.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, IHost host)
{
    private static readonly Vector2 OffStage = new(-1);

    private bool held;

    /// <summary>Sleeps until something happens, or the time is up.</summary>
    public static void Await(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    /// <summary>False when nothing has happened since the last call.</summary>
    public bool Deliver()
    {
        bool any = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            any = true;
            Deliver(next);
        }

        return any;
    }

    private static void Deliver(SDL_KeyboardEvent press)
    {
        // Only the keys that move through a text repeat: a held Return must not answer one dialog after another.
        if (KeyOf(press) is not { } key || (press.repeat && key is not (Key.Backspace or Key.Delete or Key.Left or Key.Right)))
            return;

        var modifiers = KeyModifiers.None;
        if ((press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        if ((press.mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0)
            modifiers |= KeyModifiers.Command;
        Input.QueueKey(key, modifiers);
    }

    private static Key? KeyOf(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,

        // By its place under Escape: on a Spanish keyboard the backquote itself is an accent.
        _ => press.scancode == SDL_Scancode.SDL_SCANCODE_GRAVE ? Key.Backquote : null,
    };

    private void Deliver(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Current.RequestClose();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.ShowAllAgain();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                window.KeepReadable();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !held:
                Input.QueuePointerMove(OffStage);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.QueuePointerMove(window.ToStage(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Deliver(happening.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.QueueWheel(happening.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN:
                Deliver(happening.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.QueueText(happening.text.GetText() ?? "");
                break;
        }
    }

    private void Deliver(SDL_MouseButtonEvent button)
    {
        held = button.down;
        Input.QueuePointerMove(window.ToStage(button.x, button.y));
        Input.QueuePointerButton(held);

        // A lifted finger hovers over nothing.
        if (!held && button.which == SDL_TOUCH_MOUSEID)
            Input.QueuePointerMove(OffStage);
    }
}
