using System.Runtime.InteropServices;

namespace Pellumar.Desktop;

/// <summary>
/// Where the game says why it cannot start. On Windows the game is a window program, which gets no console of its own:
/// what it prints goes to the terminal that started it, and where none did, as after a double click, a message box says it.
/// A failure that brings a notice for the player shows it on every system, since a game started from a menu has no terminal.
/// </summary>
static partial class Terminal
{
    const uint ParentProcess = uint.MaxValue;

    static bool s_isMissing;

    /// <summary>Before anything is printed.</summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows())
            s_isMissing = !AttachConsole(ParentProcess);
    }

    public static void Tell(StartFailure failure)
    {
        Console.Error.WriteLine(failure.Message);
        if (failure.Notice is { } notice)
            MessageWindow.Show(GameWindow.Title, notice.Text, notice.Button, MessageWindow.Kind.Information);
        else if (s_isMissing)
            MessageWindow.Show(GameWindow.Title, failure.Message, "OK", MessageWindow.Kind.Error);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
