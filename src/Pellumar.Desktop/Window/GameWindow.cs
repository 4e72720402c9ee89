using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>The one window of the process. It shows a stage at the screen's real resolution and feeds it the player's input.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Pellumar 2";

    readonly GlSurface _surface;
    readonly Backdrop _backdrop = new();

    /// <param name="size">With none, the window is as tall as comfortably fits.</param>
    /// <exception cref="StartFailure">There is no display or no OpenGL.</exception>
    public GameWindow(SKSizeI? size = null)
    {
        SDL_SetAppMetadata(Title, Rules.GameVersion.Current, "pellumar2");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartFailure("Pellumar 2 needs a display, and none was found. Start it from a desktop.");

        GraphicsMemory.GiveBackBigBlocks();
        GlSurface.AskForFormat();
        var (width, height) = size is { } given ? (given.Width, given.Height) : ComfortableSize();
        Handle = SDL_CreateWindow(Title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _surface = new GlSurface(Handle);

        SDL_SetWindowMinimumSize(Handle, (int)Stage.Width / 3, (int)Stage.Height / 3);
        WindowIcon.Set(Handle);
        SDL_ShowWindow(Handle);
        Present(null);
    }

    public StageArea Area
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new StageArea(new SKSizeI(Math.Max(1, width), Math.Max(1, height)), SDL_GetWindowPixelDensity(Handle));
        }
    }

    /// <summary>Refreshes a second of the display that the window is on; 0 when it doesn't say.</summary>
    public float DisplayRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null ? 0f : mode->refresh_rate;
        }
    }

    public string Graphics => _surface.Renderer;

    /// <summary>Whether showing a frame waits for the display. Benchmarks turn it off.</summary>
    public bool WaitsForDisplay { set => SDL_GL_SetSwapInterval(value ? 1 : 0); }

    internal SDL_Window* Handle { get; }

    /// <summary>Draws the next frame out of sight. With no stage, there is only water.</summary>
    public void Draw(Stage? stage)
    {
        var area = Area;
        var canvas = _surface.Begin(area.Window);

        // A frame that failed halfway may have left a clip behind.
        canvas.RestoreToCount(1);
        canvas.Clear(Backdrop.DeepWater);
        if (stage is not null && !area.FillsWindow)
            _backdrop.Draw(canvas, _surface.Context, area);
        stage?.Draw(canvas, area.Pixels);
        _surface.Context.Flush();
        GraphicsMemory.AfterFrame(_surface.Context);
    }

    public void Show() => SDL_GL_SwapWindow(Handle);

    public void Present(Stage? stage)
    {
        Draw(stage);
        Show();
    }

    /// <summary>Waits until the graphics card has done all it was given, so that a frame can be timed.</summary>
    public void FinishDrawing() => _surface.Finish();

    public void Dispose()
    {
        _backdrop.Dispose();
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static (int Width, int Height) ComfortableSize()
    {
        SDL_Rect room;
        float scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? 0.88f * MathF.Min(room.w / Stage.Width, room.h / Stage.Height)
            : 1f;

        // A multiple of 3 by 4, so that the stage fills the window to the pixel.
        int quarter = (int)(Stage.Height * scale / 4);
        return (3 * quarter, 4 * quarter);
    }

    void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);
}
