/*
 * Opens the SDL window and lets Skia draw the stage directly into the memory of the window's
 * surface. The constructor sets SDL's hints, starts video and creates the window, in that order.
 * Present wraps the surface's pixels in a Skia surface, keeps that wrapper while the pixels stay
 * where they are, and sends only the changed areas to the screen. Dispose undoes it all and shuts
 * SDL down, so nothing may use SDL after it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bingo.Desktop;

/// <summary>The native window, and the pixels that the stage is drawn into.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int IconPixels = 128;

    /// <summary>The window opens no larger than this share of the desktop.</summary>
    private const float MostOfDesktop = 0.92f;

    private readonly SDL_Window* _window;
    private SKSurface? _frame;
    /// <summary>
    /// The memory and size that _frame was made for. A difference from the current surface means
    /// that _frame points at stale pixels.
    /// </summary>
    private (nint Pixels, int Width, int Height) _drawnOn;

    public GameWindow(string title, bool fullscreen)
    {
        // SDL would otherwise turn SIGINT and SIGTERM into quit events itself; Program registers
        // its own handlers for them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // SDL keeps the screen awake by default. This makes the start agree with KeepsScreenAwake,
        // which begins as false and calls SDL only on a change.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // With XInput 2, quick clicks arrive twice under some window managers.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Left to itself, SDL prints complaints about a Wayland that is not there and settles for an invisible window.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException("There is no display to open the game's window on.");
        // X11 takes our pixels as they are; a detour through OpenGL only costs time and memory.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var size = OpeningSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(
            title, (int)size.X, (int)size.Y, fullscreen ? flags | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : flags);
        if (_window is null)
            throw new StartException($"The game's window could not be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(_window, (int)Stage.DesignSize.X / 2, (int)Stage.DesignSize.Y / 2);
    }

    /// <summary>Pixels per unit of the pointer's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>
    /// The game loop sets this on each frame, so SDL is called only when the value differs.
    /// </summary>
    public bool AcceptsText
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    public bool KeepsScreenAwake
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>
    /// Asks the window for its present state, so a start in full screen needs no flag kept here.
    /// </summary>
    public void ToggleFullscreen() =>
        SDL_SetWindowFullscreen(_window, !SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Hide() => SDL_HideWindow(_window);

    public void SetIcon(Picture picture)
    {
        using var image = picture.Rasterise(IconPixels, IconPixels);
        // Skia's BGRA without premultiplied alpha has the same byte order as SDL's BGRA32 below,
        // and ReadPixels converts to it.
        using var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.PeekPixels());
        // The surface borrows the bitmap's memory, so the bitmap must outlive it. That holds
        // because it is disposed only when the method ends.
        var icon = SDL_CreateSurfaceFrom(IconPixels, IconPixels, SDL_PIXELFORMAT_BGRA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Draws what has changed straight into the window's own pixels, and shows only that.</summary>
    public void Present(Stage stage)
    {
        // SDL replaces the pixels when the window's size changes.
        var screen = SDL_GetWindowSurface(_window);
        // Without a surface this frame is skipped before the stage is asked to draw.
        if (screen is null)
            return;
        if (_frame is null || _drawnOn != (screen->pixels, screen->w, screen->h))
        {
            _drawnOn = (screen->pixels, screen->w, screen->h);
            // The old wrapper goes first, as its pixels may no longer exist. The stage then learns
            // the new size before it draws.
            _frame?.Dispose();
            _frame = SKSurface.Create(
                new SKImageInfo(screen->w, screen->h, ColorTypeOf(screen->format)), screen->pixels, screen->pitch);
            stage.Resize(screen->w, screen->h);
        }

        var areas = stage.Draw(_frame.Canvas);
        if (areas.Count == 0)
            return;
        var rects = stackalloc SDL_Rect[areas.Count];
        for (var i = 0; i < areas.Count; i++)
            rects[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
        SDL_UpdateWindowSurfaceRects(_window, rects, areas.Count);
    }

    public void Dispose()
    {
        // The Skia surface points into the window's pixels, so it has to go before the window.
        _frame?.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>
    /// SDL names a pixel's channels from the highest bits down, Skia its 32-bit ones by their order
    /// in memory. On a little-endian machine XRGB8888 lies as B, G, R, X, hence Bgra8888.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartException($"The game cannot draw on a display of the format {format}."),
    };

    /// <summary>
    /// The design size is enlarged by the display's scale, with anything below 1 taken as 1. A size
    /// that fits the usable desktop, or whose desktop is unknown, is kept. Otherwise both sides
    /// shrink by the same factor: 2000 x 1000 on a desktop of 1000 x 1000 gives 0.92 * 0.5, so 920
    /// x 460.
    /// </summary>
    private static Vector2 OpeningSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var size = Stage.DesignSize * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(display, &desktop) || (size.X <= desktop.w && size.Y <= desktop.h))
            return size;
        return size * MostOfDesktop * Math.Min(desktop.w / size.X, desktop.h / size.Y);
    }
}
