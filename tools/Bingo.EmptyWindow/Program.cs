// The floor of ./bench: a window of one colour on the game's libraries, which looks at its events as often as the game does.
// It is started as the game is: --data-dir DIR [--fullscreen].
using SDL;
using SkiaSharp;
using static SDL.SDL3;

const int FrameRate = 30;
const int MinimisedFrameRate = 5;

SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
unsafe
{
    var flags = args.Contains("--fullscreen") ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0;
    var window = SDL_CreateWindow("Empty window", 1280, 800, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    var screen = SDL_GetWindowSurface(window);
    using var frame = SKSurface.Create(
        new SKImageInfo(screen->w, screen->h, SKColorType.Bgra8888), screen->pixels, screen->pitch);
    frame.Canvas.Clear(SKColors.Indigo);
    SDL_UpdateWindowSurface(window);
    File.WriteAllText(Path.Combine(args[1], "game.log"), "The first frame is on screen");

    while (true)
    {
        var isMinimised = SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);
        Thread.Sleep(1000 / (isMinimised ? MinimisedFrameRate : FrameRate));
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                return;
        }
    }
}
