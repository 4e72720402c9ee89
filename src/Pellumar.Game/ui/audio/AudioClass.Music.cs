/*
 * Keeps the music in step and fades between tracks. MusicPlay sets _targetTrackIndex and starts
 * the master clock; AdvanceTime takes the seconds of the step, turns the clock into a place in the
 * cycle, moves the volumes towards the target and then lets the tracks chain their segments.
 * _trackIndex stays on the old track until a fade is complete. Until a trigger first asks for
 * music, or while MusicOn is false, AdvanceTime does nothing.
 */
namespace Pellumar.Game.Ui;

// Three tracks of interchangeable segments run on one 24-second clock, so any two can overlap in time and in tune.
public static partial class AudioClass
{
    public const int TRACK_NONE = -1;
    public const int TRACK_MENU = 0;
    public const int TRACK_POND = 1;
    public const int TRACK_WOO_ = 2;
    public const int NUM_TRACKS = 3;
    public const float CROSS_TRACK_FADE_SECONDS = 1f;

    const int FirstCycleDelayMs = 990;

    static readonly (string Prefix, int Count)[] TrackSegments = [("Menu24_", 2), ("Theme24_", 10), ("Wooing24_", 3)];
    static readonly TrackClass?[] _tracks = new TrackClass?[NUM_TRACKS];
    static int _trackIndex = TRACK_NONE;
    static int _targetTrackIndex = TRACK_NONE;
    /// <summary>
    /// Set by the first trigger that asks for music and kept through stops and fades, so that
    /// tracks rejoin the same cycle; only a reset clears it.
    /// </summary>
    static long? _masterStartTime;

    public static TrackClass? GetTrack(int index) => index is >= 0 and < NUM_TRACKS ? _tracks[index] ?? AddTrack(index) : null;

    /// <summary>
    /// Segments are stored in reverse of their numbers: for the menu, index 0 is Menu24_02 and
    /// index 1 is Menu24_01. GetSound hands out shared objects, so StopAll reaches them too.
    /// </summary>
    public static TrackClass AddTrack(int index)
    {
        var (prefix, count) = TrackSegments[index];
        var sounds = new SoundClass[count];
        for (int i = 0; i < count; i++)
            sounds[i] = GetSound($"{prefix}{count - i:00}");
        return _tracks[index] = new TrackClass(index, sounds);
    }

    public static void MusicStop()
    {
        StopTracks();
        Trace("Music stopped");
    }

    public static void AdvanceTime(float seconds)
    {
        if (!MusicOn || _masterStartTime is not { } start)
            return;
        try
        {
            // The start lies 990 ms ahead at first, and the remainder keeps its sign, so the first
            // value is -990 + 1000 = 10. From the start on, it runs from 1,000 to 24,999.
            int elapsed = (int)((GetTimeInMilliseconds() - start) % TrackClass.CycleMs) + TrackClass.LeadInMs;
            if (!IsSettled())
                CrossFade(elapsed, seconds / CROSS_TRACK_FADE_SECONDS);
            foreach (var track in _tracks)
                track?.FrameUpdate(elapsed);
        }
        catch (Exception error) when (DeviceDetailsClass.InReleaseMode)
        {
            ReportSilently($"[catch AudioClass::AdvanceTime] Error {error.GetType()}, {error.Message}, {error.StackTrace}");
        }
    }

    // Unscaled, like the voices: game time falls behind in a stall while the segment plays on, and the next would come in late.
    internal static long GetTimeInMilliseconds() => (long)(Stage.Current.Clock.Unscaled * 1000);

    internal static void Trace(string text) => Common.OutputAppendText($"{GetTimeInMilliseconds()} {text}", Common.LOG_AUDIO);

    /// <summary>The indices alone do not tell: the target can come back to the old track half way through a fade.</summary>
    static bool IsSettled()
    {
        for (int index = 0; index < NUM_TRACKS; index++)
        {
            if (_tracks[index] is { IsPlaying: true } track && (index != _targetTrackIndex || track.Volume < 1f))
                return false;
        }
        return _trackIndex == _targetTrackIndex;
    }

    static void CrossFade(int elapsed, float step)
    {
        var target = GetTrack(_targetTrackIndex);
        float progress = FadeProgress(target) + step;
        if (target is { IsPlaying: false })
            target.Synchronize(elapsed);

        foreach (var track in _tracks)
        {
            if (track == target)
                track?.Volume = progress;
            else if (progress >= 1f)
                track?.Stop();
            else
                track?.Volume -= step;
        }
        if (progress >= 1f)
            _trackIndex = _targetTrackIndex;
    }

    static float FadeProgress(TrackClass? target)
    {
        // An old track at 0.7 means the fade is 0.3 done. When the target is the old track again,
        // its own volume is the progress, so a fade turned back at 0.6 climbs on from there.
        if (GetTrack(_trackIndex) is { } leaving && leaving != target)
            return 1f - leaving.Volume;
        if (target is not null)
            return target.Volume;

        // Fading to silence with no old track, as when a first fade-in is called off: a loudest
        // track at 0.4 counts as 0.6 done.
        float loudest = 0f;
        foreach (var track in _tracks)
            loudest = MathF.Max(loudest, track?.Volume ?? 0f);
        return 1f - loudest;
    }

    static void StopTracks()
    {
        foreach (var track in _tracks)
            track?.Stop();
    }

    static void ForgetMusic()
    {
        Array.Clear(_tracks);
        (_trackIndex, _targetTrackIndex, _masterStartTime) = (TRACK_NONE, TRACK_NONE, null);
        (_musicState, _lastMusicState, _lastPondMusicState) = (MUSIC_NONE, MUSIC_NONE, MUSIC_NONE);
    }
}
