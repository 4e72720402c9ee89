using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pellumar.Playtest;

/// <summary>
/// The share of a core that the game takes, server included, while its real window is minimised. The window is
/// asked to minimise as a task bar asks it, and a stand-in for the window manager, which a virtual display lacks,
/// marks it hidden as a window manager would.
/// </summary>
sealed class MinimisedBenchmark : Benchmark
{
    // Minimising sends the play so far at once; the share is that of the long wait after it, measured over a minute,
    // which holds the ticks and timers that keep coming.
    const double Settling = 10;
    const double Measured = 60;

    public override void Run()
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new StepFailure("The game needs an X display to be minimised in.");
        using var profile = new ScratchFolder();
        using var game = ChildProcess.Start([MinimisedGameCommand.Verb, profile.Path]);
        try
        {
            Await(game, MinimisedGameCommand.Started, 90);
            using var manager = new StandInWindowManager(display);
            string window = Xdotool.Windows(display, GameWindow.Title).FirstOrDefault() ?? throw new StepFailure("The game has no window.");
            Xdotool.Run(display, "windowminimize", window);
            Await(game, MinimisedGameCommand.Minimised, 10);

            Thread.Sleep(TimeSpan.FromSeconds(Settling));
            var (cpuBefore, wallBefore) = (CpuSeconds(game), Stopwatch.GetTimestamp());
            Thread.Sleep(TimeSpan.FromSeconds(Measured));
            double cpu = CpuSeconds(game) - cpuBefore;
            Report("minimised_cpu", cpu / Stopwatch.GetElapsedTime(wallBefore).TotalSeconds);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    static void Await(Process game, string line, double seconds)
    {
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } said)
            {
                if (said == line)
                    return true;
            }
            return false;
        });
        if (!reading.Wait(TimeSpan.FromSeconds(seconds)) || !reading.Result)
            throw new StepFailure($"The game did not say \"{line}\" within {seconds} s.");
    }

    /// <summary>User and system time of all the process's threads, from /proc.</summary>
    static double CpuSeconds(Process game)
    {
        const double TicksPerSecond = 100;
        string stat = File.ReadAllText($"/proc/{game.Id}/stat");
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
    }

    /// <summary>Hears a window's request to be iconified, and marks it hidden: all that a window manager does to minimise one.</summary>
    sealed class StandInWindowManager : IDisposable
    {
        const string X11 = "libX11.so.6";
        const int ClientMessage = 33;
        const long SubstructureNotifyMask = 1 << 19;
        const long IconicState = 3;
        const long AtomType = 4;

        readonly nint _display;
        readonly Thread _thread;
        volatile bool _stopping;

        public StandInWindowManager(string display)
        {
            _display = XOpenDisplay(display);
            if (_display == 0)
                throw new StepFailure($"The display {display} cannot be opened.");
            XSelectInput(_display, XDefaultRootWindow(_display), SubstructureNotifyMask);
            XFlush(_display);
            _thread = new Thread(Listen) { IsBackground = true, Name = "Window manager" };
            _thread.Start();
        }

        public void Dispose()
        {
            _stopping = true;
            _thread.Join(TimeSpan.FromSeconds(1));
        }

        void Listen()
        {
            long changeState = XInternAtom(_display, "WM_CHANGE_STATE", 0);
            long state = XInternAtom(_display, "_NET_WM_STATE", 0);
            long hidden = XInternAtom(_display, "_NET_WM_STATE_HIDDEN", 0);
            long[] happened = new long[24];
            while (!_stopping)
            {
                if (XPending(_display) == 0)
                {
                    Thread.Sleep(10);
                    continue;
                }

                // As longs: the type, then the window at 4, the message at 5, and its data from 7.
                XNextEvent(_display, happened);
                if ((int)happened[0] == ClientMessage && happened[5] == changeState && happened[7] == IconicState)
                {
                    XChangeProperty(_display, happened[4], state, AtomType, 32, 0, [hidden], 1);
                    XFlush(_display);
                }
            }
            XCloseDisplay(_display);
        }

        [DllImport(X11)]
        static extern nint XOpenDisplay(string name);

        [DllImport(X11)]
        static extern long XDefaultRootWindow(nint display);

        [DllImport(X11)]
        static extern int XSelectInput(nint display, long window, long mask);

        [DllImport(X11)]
        static extern long XInternAtom(nint display, string name, int onlyIfExists);

        [DllImport(X11)]
        static extern int XPending(nint display);

        [DllImport(X11)]
        static extern int XNextEvent(nint display, long[] happened);

        [DllImport(X11)]
        static extern int XChangeProperty(nint display, long window, long property, long type, int format, int mode, long[] data, int count);

        [DllImport(X11)]
        static extern int XFlush(nint display);

        [DllImport(X11)]
        static extern int XCloseDisplay(nint display);
    }
}

/// <summary>Starts the game just as ./play does, and says when it has started and when it is minimised.</summary>
sealed class MinimisedGameCommand : WorkbenchCommand
{
    public const string Verb = "minimised-game";
    public const string Started = "started";
    public const string Minimised = "minimised";

    public override Command Build()
    {
        var profile = new Argument<string>("PROFILE");
        var command = new Command(Verb) { profile };
        command.Hidden = true;
        command.SetAction(given => DesktopGame.Run(given.GetValue(profile), null, "en", host =>
        {
            bool started = false;
            host.Presented += () =>
            {
                if (!started && GameProbe.HasStarted)
                    Say(started = true, Started);
            };
            host.App.PauseChanged += paused => Say(paused, Minimised);
        }));
        return command;
    }

    static void Say(bool when, string what)
    {
        if (!when)
            return;
        Console.WriteLine(what);
        Console.Out.Flush();
    }
}
