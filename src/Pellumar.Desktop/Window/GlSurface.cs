using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>A window's OpenGL context, and a canvas over its back buffer.</summary>
sealed unsafe class GlSurface : IDisposable
{
    const uint Rgba8 = 0x8058;
    const uint RendererName = 0x1F01;
    const int StencilBits = 8;

    readonly SDL_GLContextState* _gl;
    readonly delegate* unmanaged<void> _finish;
    SKSurface? _surface;
    SKCanvas? _canvas;
    SKSizeI _size;

    public GlSurface(SDL_Window* window)
    {
        _gl = window is null ? null : SDL_GL_CreateContext(window);
        if (_gl is null)
            throw NoOpenGl(SDL_GetError());

        // Under X11 every name resolves to something, and calling the made-up EGL functions would crash the process.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        Context = (functions is null ? null : GRContext.CreateGl(functions)) ?? throw NoOpenGl("the driver is too old");
        SDL_GL_SetSwapInterval(1);

        _finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        Renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(RendererName)) ?? "";
    }

    public GRContext Context { get; }
    public string Renderer { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void AskForFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        if (!OperatingSystem.IsMacOS())
            return;

        // Anything else gets the ancient 2.1 there.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (_canvas is not null && size == _size)
            return _canvas;

        _surface?.Dispose();
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(Context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw NoOpenGl("no surface");
        _size = size;
        return _canvas = _surface.Canvas;
    }

    public void Finish() => _finish();

    public void Dispose()
    {
        _surface?.Dispose();

        // Pictures that still live on the card are collected later, when there is no OpenGL left to call.
        Context.AbandonContext(releaseResources: true);
        SDL_GL_DestroyContext(_gl);
    }

    static StartFailure NoOpenGl(string? why) => new($"Pellumar 2 needs OpenGL, which could not be started ({why}). Check your graphics driver.");
}
