/*
 * Turns game events into the music that should play. MusicPlay passes the trigger to
 * UpdateMusicState, which picks the new state and two remembered ones and derives
 * _targetTrackIndex from it; the fading is left to AdvanceTime. The remembered states lead back
 * out of a pause: _lastMusicState serves GAME_RESUME and _lastPondMusicState serves POND_RESUME.
 */
namespace Pellumar.Game.Ui;

public static partial class AudioClass
{
    public const int GAME_START = 0;
    public const int GAME_PAUSE = 1;
    public const int GAME_RESUME = 2;
    public const int POND_PAUSE = 3;
    public const int POND_RESUME = 4;
    public const int FIRST_GAME_START = 5;
    public const int MATING_START = 6;
    public const int MATING_END = 7;
    public const int WOOING_START = 8;
    public const int WOOING_END = 9;
    public const int HATCH_START = 10;
    public const int HATCH_END = 11;
    public const int ASCEND_START = 12;
    public const int ASCEND_END = 13;
    public const int DRAGON_REALM_START = 14;
    public const int DRAGON_REALM_END = 15;

    const int MUSIC_NONE = 0;
    const int MUSIC_MENU = 1;
    const int MUSIC_POND = 2;
    const int MUSIC_WOO_ = 3;

    /// <summary>
    /// Indexed by the trigger constants, so the order must follow their values. MusicStateNames
    /// follows the MUSIC_ constants in the same way.
    /// </summary>
    static readonly string[] TriggerNames =
    [
        "GAME_START", "GAME_PAUSE", "GAME_RESUME", "POND_PAUSE", "POND_RESUME", "FIRST_GAME_START", "MATING_START", "MATING_END",
        "WOOING_START", "WOOING_END", "HATCH_START", "HATCH_END", "ASCEND_START", "ASCEND_END", "DRAGON_REALM_START", "DRAGON_REALM_END",
    ];

    static readonly string[] MusicStateNames = ["NONE", "MENU", "POND", "WOO"];

    static int _musicState;
    static int _lastMusicState;
    static int _lastPondMusicState;

    /// <summary>Tells the music what has just happened in the game.</summary>
    public static void MusicPlay(int trigger)
    {
        MakeSoundChannelsPool();
        int oldState = _musicState;
        UpdateMusicState(trigger);
        if (_musicState != MUSIC_NONE)
            _masterStartTime ??= GetTimeInMilliseconds() + FirstCycleDelayMs;
        // After MusicStop the two indices can be equal with nothing playing, which AdvanceTime
        // takes as settled, so no track would start. Clearing _trackIndex makes them differ, and
        // the target fades in from zero.
        if (trigger == GAME_RESUME)
        {
            StopTracks();
            _trackIndex = TRACK_NONE;
        }
        Trace($"Music State from: {MusicStateNames[oldState]} to {MusicStateNames[_musicState]} " +
            $"based on trigger {TriggerNames.ElementAtOrDefault(trigger)}");
    }

    /// <summary>
    /// For example, WOOING_START then POND_PAUSE gives MUSIC_MENU with MUSIC_WOO_ remembered, and
    /// POND_RESUME brings that back. A GAME_PAUSE in between goes silent, and GAME_RESUME returns
    /// to MUSIC_MENU. Triggers that clear all three leave nothing for a resume to bring back; an
    /// unknown trigger changes nothing.
    /// </summary>
    static void UpdateMusicState(int trigger)
    {
        (_musicState, _lastMusicState, _lastPondMusicState) = trigger switch
        {
            GAME_START or MATING_END or WOOING_END or HATCH_END => (MUSIC_POND, MUSIC_POND, MUSIC_POND),
            GAME_PAUSE => (MUSIC_NONE, _lastMusicState, _lastPondMusicState),
            GAME_RESUME => (_lastMusicState, _lastMusicState, _lastPondMusicState),
            POND_PAUSE => (MUSIC_MENU, MUSIC_MENU, _lastPondMusicState),
            POND_RESUME => (_lastPondMusicState, _lastPondMusicState, _lastPondMusicState),
            FIRST_GAME_START or MATING_START or HATCH_START or ASCEND_START or DRAGON_REALM_START => (MUSIC_NONE, MUSIC_NONE, MUSIC_NONE),
            WOOING_START => (MUSIC_WOO_, MUSIC_WOO_, MUSIC_WOO_),
            ASCEND_END or DRAGON_REALM_END => (MUSIC_MENU, MUSIC_MENU, MUSIC_MENU),
            _ => (_musicState, _lastMusicState, _lastPondMusicState),
        };
        _targetTrackIndex = _musicState switch
        {
            MUSIC_MENU => TRACK_MENU,
            MUSIC_POND => TRACK_POND,
            MUSIC_WOO_ => TRACK_WOO_,
            _ => TRACK_NONE,
        };
    }
}
