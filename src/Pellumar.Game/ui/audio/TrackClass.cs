/*
 * Plays one track as a chain of overlapping segments. AudioClass.CrossFade starts it through
 * Synchronize and sets its Volume; AdvanceTime calls FrameUpdate, which moves on from a finished
 * segment and starts another in the last second of the cycle. Segments start about 100 ms ahead of
 * elapsed, whichever way they are started, which keeps the tracks aligned. Stop leaves the indices
 * alone, and they decide which segment a later Synchronize takes.
 */
namespace Pellumar.Game.Ui;

/// <summary>
/// One mood of the music: it chains its segments at random, each starting under the last second of the one before.
/// "Elapsed" is the place in the master clock's cycle, from 1,000 to 24,999 ms.
/// </summary>
public sealed class TrackClass(int trackIndex, SoundClass[] sounds)
{
    internal const int CycleMs = 24_000;
    internal const int LeadInMs = 1_000;

    const int SMOOTHING_OFFSET = 100;
    const int IDEAL_OFFSET = 111;
    const int None = -1;

    static readonly string[] TrackIndexNames = ["MENU", "POND", "WOO_"];

    int _currentSoundIndex = None;
    int _nextSoundIndex = None;
    int _lastSoundIndex = None;
    /// <summary>
    /// Guards against chaining twice in one overlap: when the old segment ends inside the last
    /// second, the next slot is empty again while elapsed is still above 24,000.
    /// </summary>
    long _timeOfLastNextSoundIndexReset;
    float _volume;

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            // CrossFade can pass values outside 0 to 1. The result is kept even with nothing
            // playing, because Start gives it to the next segment.
            _volume = Maths.Clamp01(value);
            if (_currentSoundIndex != None)
                sounds[_currentSoundIndex].Volume = _volume;
            if (_nextSoundIndex != None)
                sounds[_nextSoundIndex].Volume = _volume;
        }
    }

    static long Now => AudioClass.GetTimeInMilliseconds();

    /// <summary>Joins the cycle where it now stands.</summary>
    public void Synchronize(int elapsed)
    {
        // With no current segment it goes back to the last one played, or to 0 when there is none.
        if (_currentSoundIndex <= 0)
            _currentSoundIndex = Math.Max(_lastSoundIndex, 0);
        int index = _nextSoundIndex != None ? _nextSoundIndex : _currentSoundIndex;
        Trace($"synchronises segment {index} at {elapsed}");
        Start(index, elapsed + SMOOTHING_OFFSET);
        // Counted as if the segment had begun with the cycle, so a track that joins at 20,000 may
        // still chain once elapsed passes 24,000.
        _timeOfLastNextSoundIndexReset = Now - elapsed;
    }

    public void FrameUpdate(int elapsed)
    {
        if (_currentSoundIndex != None && !sounds[_currentSoundIndex].HasChannels)
        {
            Trace("has come to the end of a segment");
            (_lastSoundIndex, _currentSoundIndex, _nextSoundIndex) = (_currentSoundIndex, _nextSoundIndex, None);
            _timeOfLastNextSoundIndexReset = Now;
        }

        // A stalled frame can miss the one second in which the next segment is chosen.
        if (IsPlaying && _currentSoundIndex == None)
            Synchronize(elapsed);

        if (elapsed > CycleMs && Now - _timeOfLastNextSoundIndexReset > CycleMs / 2 && _nextSoundIndex == None && _currentSoundIndex != None)
        {
            _nextSoundIndex = GetNextSoundIndex(_currentSoundIndex);
            // At 24,005 this is 105, nudged to 107; at 24,030 it is 130, nudged to 128.
            int startMs = elapsed - CycleMs + SMOOTHING_OFFSET;
            Start(_nextSoundIndex, startMs < IDEAL_OFFSET ? startMs + 2 : startMs - 2);
            Trace($"chains a segment at {elapsed}");
        }
    }

    public void Stop()
    {
        // The next fade-in must start from silence, and FadeProgress must not count a stopped
        // track as loud.
        Volume = 0f;
        _timeOfLastNextSoundIndexReset = 0;
        foreach (var sound in sounds)
            sound.Stop();
        IsPlaying = false;
    }

    public int GetNextSoundIndex(int excluded)
    {
        // With several segments the excluded one is not repeated, since playing it again as music
        // would cut off its own last second. With 3 segments, drawing the excluded 2 gives 0; with
        // one, it follows itself.
        int index = Rng.Range(0, sounds.Length);
        return index == excluded ? (excluded + 1) % sounds.Length : index;
    }

    void Start(int index, int startMs)
    {
        sounds[index].Play(startMs, 0, _volume, asMusic: true);
        IsPlaying = true;
    }

    void Trace(string text) =>
        AudioClass.Trace($"{TrackIndexNames[trackIndex]} (current {_currentSoundIndex}, next {_nextSoundIndex}) {text}");
}
