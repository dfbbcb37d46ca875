using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TenWeeks.Desktop;

/// <summary>The native window, and the picture of the stage that it shows.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Ten Weeks to November";

    // Below this the smallest texts of the stage can no longer be read.
    public const int SmallestWidth = 800;
    public const int SmallestHeight = 600;
    public const int LongestSide = 8192;

    // Leaves room for the title bar.
    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* window;
    // A new screen or a new window size then comes in over a few frames, instead of in one frame that stalls.
    private readonly Renderer renderer = new() { PictureWait = TimeSpan.FromMilliseconds(5) };

    // The window's own surface may be in any format, and may be replaced at any time.
    private SKBitmap picture = new();
    private bool mustShowAll = true;
    private (int Width, int Height) smallest;

    public GameWindow((int Width, int Height)? size)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Closing the window asks the game first, which may ask the player.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");

        // Wayland cannot be there without this folder, and looking for it prints errors.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display to be had SDL falls back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("There is no display to open the game's window on.");

        // These two take pixels as they are, which is far quicker than a graphics card that is only emulated.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var room = UsableArea();
        var (width, height) = size is { } wish ? Fit(wish, room) : SizeToFit(room);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Title, width, height, Flags);
        if (window == null || SDL_GetWindowSurface(window) == null)
            throw new LaunchException($"The game's window cannot be opened: {SDL_GetError()}");

        // The frame that the system puts round the window is known only once there is one.
        int top, left, bottom, right;
        if (room is var (roomWidth, roomHeight) && SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right))
        {
            room = (roomWidth - left - right, roomHeight - top - bottom);
            if (size is { } asked && Fit(asked, room) is var fitted && fitted != (width, height))
            {
                (width, height) = fitted;
                SDL_SetWindowSize(window, width, height);
            }
        }

        smallest = Fit((SmallestWidth, SmallestHeight), room);
        SDL_SetWindowMinimumSize(window, smallest.Width, smallest.Height);
        SizeNote = $"The window opened at {width}x{height}"
            + (size is { } wanted ? $", asked for {wanted.Width}x{wanted.Height}" : "")
            + (room is { } area ? $", on a display with {area.Width}x{area.Height} to spare." : ".");
    }

    /// <summary>The size that the window opened at, and why, for the log.</summary>
    public string SizeNote { get; }

    /// <summary>
    /// The asked size, cut down to what the display has to spare, so that no button is off the screen. The stage keeps its
    /// 4:3 inside whatever size this gives, with bands beside or above it.
    /// </summary>
    public static (int Width, int Height) Fit((int Width, int Height) asked, (int Width, int Height)? room) =>
        room is var (width, height) ? (Math.Min(asked.Width, width), Math.Min(asked.Height, height)) : asked;

    /// <summary>The default: the largest 4:3 window that leaves room for the title bar.</summary>
    public static (int Width, int Height) SizeToFit((int Width, int Height)? room)
    {
        if (room is not var (width, height))
            return (Stage.Width / 2, Stage.Height / 2);
        var stage = Stage.FitIn((int)(width * ShareOfDisplay), (int)(height * ShareOfDisplay));
        return ((int)stage.Width, (int)stage.Height);
    }

    /// <summary>Draws the frame and shows what changed in it; false when nothing did.</summary>
    public bool Draw()
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface == null || surface->w < 2 || surface->h < 2)
            return false;
        if ((picture.Width, picture.Height) != (surface->w, surface->h))
        {
            picture.Dispose();
            picture = new SKBitmap(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        using var drawing = Capture.SurfaceOver(picture);
        var changed = renderer.Draw(drawing.Canvas, picture.Width, picture.Height);
        if (mustShowAll)
            changed = [new Rect(0, 0, picture.Width, picture.Height)];
        mustShowAll = false;
        if (changed.Count > 0)
            Show(changed, surface);
        return changed.Count > 0;
    }

    /// <summary>
    /// Grows the window back to the smallest size at which every text can be read. A system without a window manager
    /// lets a program make it smaller than the size that the window asks to keep.
    /// </summary>
    public void KeepReadable()
    {
        int width, height;
        if (SDL_GetWindowSize(window, &width, &height) && (width < smallest.Width || height < smallest.Height))
            SDL_SetWindowSize(window, Math.Max(width, smallest.Width), Math.Max(height, smallest.Height));
    }

    /// <summary>The system has lost what the window showed.</summary>
    public void ShowAllAgain() => mustShowAll = true;

    /// <summary>From the window's own units, which on a high-density screen are not pixels.</summary>
    public Vector2 ToStage(float x, float y)
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var stage = Stage.FitIn(width, height);
        return (new Vector2(x, y) * SDL_GetWindowPixelDensity(window) - stage.Position) / stage.Size * Stage.Size;
    }

    public void SetTextEntry(bool active) => _ = active ? SDL_StartTextInput(window) : SDL_StopTextInput(window);

    public void SetIcon(SKBitmap icon)
    {
        var surface = Wrap(icon, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Shows a message in a window of the system's own, and waits until the player closes it.</summary>
    public void ShowWarning(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, Title, message, window);

    public void Dispose()
    {
        picture.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>The primary display less its task bars and docks; null when the system does not say.</summary>
    private static (int Width, int Height)? UsableArea()
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) && room.w > 0 && room.h > 0
            ? (room.w, room.h)
            : null;
    }

    private static SDL_Surface* Wrap(SKBitmap bitmap, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);

    private void Show(IReadOnlyList<Rect> changed, SDL_Surface* surface)
    {
        var source = Wrap(picture, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var areas = stackalloc SDL_Rect[changed.Count];
        foreach (var (i, area) in changed.Index())
        {
            areas[i] = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
            SDL_BlitSurface(source, &areas[i], surface, &areas[i]);
        }

        SDL_DestroySurface(source);
        SDL_UpdateWindowSurfaceRects(window, areas, changed.Count);
    }
}
