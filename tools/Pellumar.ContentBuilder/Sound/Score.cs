namespace Pellumar.ContentBuilder;

enum ScoreKind { Segment, Loop, Effect }

/// <summary>One clip as it is written down. Times are in bars, counted from the first beat.</summary>
sealed record Score(ScoreKind Kind, string Name, float BarSeconds, int Bars, float Decibels, float Room)
{
    public List<ScorePart> Parts { get; } = [];
    public string[] Chords { get; set; } = [];

    /// <summary>How hard each bar is played, from 0 to 1.</summary>
    public float[] Dynamics { get; set; } = [1f];
}

/// <param name="Decibels">Its loudest moment, against the other parts.</param>
sealed record ScorePart(Instrument Instrument, float Decibels, float Pan, List<ScoreNote> Notes);

/// <param name="Pitches">In semitones, with middle C at 60.</param>
sealed record ScoreNote(int[] Pitches, float Start, float Length, float Force, bool Slides);
