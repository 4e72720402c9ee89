/*
 * Asks SDL and the runtime about the computer, for the game's device description, its power state
 * and its language. The language falls back to the culture of the .NET runtime when SDL lists
 * none, and in Describe a tag given by the caller goes before both.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellumar.Desktop;

public static unsafe class ThisMachine
{
    public static bool IsOnBattery => SDL_GetPowerInfo(null, null) == SDL_PowerState.SDL_POWERSTATE_ON_BATTERY;

    /// <param name="localeTag">With none, the user's own language.</param>
    public static DeviceInfo Describe(GameWindow window, string? localeTag) => new()
    {
        Model = $"{SDL_GetPlatform()} desktop ({RuntimeInformation.OSArchitecture})",
        OperatingSystem = RuntimeInformation.OSDescription,
        Graphics = window.Graphics,
        MemoryMegabytes = SDL_GetSystemRAM(),
        Locale = DeviceLocale.Parse(localeTag ?? PreferredLocale()),
        PixelWidth = (int)window.Area.Pixels.Width,
        PixelHeight = (int)window.Area.Pixels.Height,
    };

    public static void KeepAwake(bool awake)
    {
        // Equal values mean that the saver is in the wrong state: wanted awake yet enabled, or the
        // reverse. Otherwise nothing is called.
        if (awake == SDL_ScreenSaverEnabled())
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>The user's own language, such as "de-CH". It needs no window.</summary>
    public static string PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string tag = locales is null || count == 0
            ? CultureInfo.CurrentUICulture.Name
            : $"{Marshal.PtrToStringUTF8((nint)locales[0]->language)}-{Marshal.PtrToStringUTF8((nint)locales[0]->country)}";
        // The tag already holds copies of the strings, so the list can go.
        SDL_free(locales);
        return tag;
    }
}
