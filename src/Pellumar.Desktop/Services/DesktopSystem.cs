/*
 * Serves requests to the system mostly by direct SDL calls on the one window. Saving is the
 * exception, as its answer comes later and perhaps on another thread: AskWhereToSave opens the
 * dialog, OnFileChosen queues the answer, and Poll runs it on the thread that calls Poll. Until
 * then the caller hears nothing.
 */
using System.Collections.Concurrent;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>The real clipboard, text entry, browser, network state, file dialog and task bar.</summary>
sealed unsafe class DesktopSystem : ISystemServices
{
    static readonly ConcurrentQueue<Action> Answers = [];

    readonly GameWindow _window;
    /// <summary>
    /// Volatile, since the network event may write it on another thread than the one that reads it.
    /// </summary>
    volatile bool _isReachable = true;

    public DesktopSystem(GameWindow window, bool serverIsLocal)
    {
        _window = window;
        // A server in this process needs no network, so it counts as reachable throughout.
        if (serverIsLocal)
            return;
        _isReachable = NetworkInterface.GetIsNetworkAvailable();
        NetworkChange.NetworkAvailabilityChanged += (_, change) => _isReachable = change.IsAvailable;
    }

    public string Text { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    public bool IsReachable => _isReachable;

    public void Start(Rect field)
    {
        var area = _window.Area;
        // The stage's y runs upwards and the window's downwards, so the field's Max gives the top
        // edge of the box.
        var (low, high) = (area.ToWindow(field.Min), area.ToWindow(field.Max));
        var box = new SDL_Rect { x = (int)low.X, y = (int)high.Y, w = (int)(high.X - low.X), h = (int)(low.Y - high.Y) };
        SDL_SetTextInputArea(_window.Handle, &box, 0);
        if (!SDL_TextInputActive(_window.Handle))
            SDL_StartTextInput(_window.Handle);
    }

    public void Stop() => SDL_StopTextInput(_window.Handle);

    public bool Open(string url) => ILinks.IsSafe(url) && SDL_OpenURL(new Uri(url).AbsoluteUri);

    public void RequestAttention() => SDL_FlashWindow(_window.Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void AskWhereToSave(string suggestedName, Action<string?> chosen)
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        string folder = Directory.Exists(pictures) ? pictures : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var request = new SaveRequest(Path.Combine(folder, Path.GetFileName(suggestedName)), chosen);
        // The handle keeps the request alive while only native code refers to it; OnFileChosen
        // frees it.
        SDL_ShowSaveFileDialog(&OnFileChosen, GCHandle.ToIntPtr(GCHandle.Alloc(request)), _window.Handle, null, 0, request.Suggested);
    }

    public void Poll()
    {
        while (Answers.TryDequeue(out var answer))
            answer();
    }

    // May run on any thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void OnFileChosen(nint state, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var request = (SaveRequest)handle.Target!;
        handle.Free();

        // No list at all means that this desktop has no file dialog; the picture is then saved where we would have suggested.
        string? path = files is null ? FreeNameLike(request.Suggested) : Marshal.PtrToStringUTF8((nint)files[0]);
        // A cancelled dialog gives a list whose first entry is null, which reaches the caller as
        // null.
        Answers.Enqueue(() => request.Chosen(string.IsNullOrEmpty(path) ? null : path));
    }

    static string FreeNameLike(string path)
    {
        // With koi.png taken it tries koi 2.png, then koi 3.png.
        string free = path;
        for (int number = 2; File.Exists(free); number++)
            free = $"{Path.ChangeExtension(path, null)} {number}{Path.GetExtension(path)}";
        return free;
    }

    sealed record SaveRequest(string Suggested, Action<string?> Chosen);
}
