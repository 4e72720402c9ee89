namespace Pellumar.ContentBuilder;

/// <summary>What an instrument is asked to play.</summary>
readonly record struct PlayedNote(float Hertz, float Seconds, float Force, Random Chance);

/// <param name="Play">Makes one note, in mono.</param>
/// <param name="Wet">How much of it goes to the reverb.</param>
/// <param name="Early">Seconds that it starts ahead of the beat, to make up for a slow attack.</param>
/// <param name="Roll">Seconds between the notes of a chord.</param>
/// <param name="Spread">How far its notes scatter to the left and right.</param>
sealed record Instrument(Func<PlayedNote, float[]> Play, float Wet, float Early = 0f, float Roll = 0f, float Spread = 0.15f)
{
    public static Instrument Named(string name) => name switch
    {
        "zither" => new(StruckSounds.Zither, Wet: 0.35f, Roll: 0.03f),
        "harp" => new(StruckSounds.Harp, Wet: 0.4f, Roll: 0.04f, Spread: 0.3f),
        "bass" => new(StruckSounds.BassString, Wet: 0.05f, Spread: 0f),
        "bell" => new(StruckSounds.HandBell, Wet: 0.55f, Roll: 0.05f, Spread: 0.4f),
        "bowl" => new(StruckSounds.SingingBowl, Wet: 0.45f),
        "wood" => new(StruckSounds.WoodenBar, Wet: 0.25f, Roll: 0.012f),
        "drum" => new(StruckSounds.SoftDrum, Wet: 0.15f, Spread: 0f),
        "flute" => new(HeldSounds.Flute, Wet: 0.45f, Early: 0.03f, Spread: 0f),
        "pad" => new(HeldSounds.WarmPad, Wet: 0.45f, Early: 0.45f, Spread: 0.7f),
        "choir" => new(HeldSounds.Choir, Wet: 0.7f, Early: 0.45f, Spread: 0.7f),
        "drop" => new(WaterSounds.Droplet, Wet: 0.4f, Spread: 0.35f),
        "brook" => new(WaterSounds.Brook, Wet: 0.4f, Early: 0.6f, Spread: 0.7f),
        "splash" => new(WaterSounds.SmallSplash, Wet: 0.3f),
        "breeze" => new(WaterSounds.Breeze, Wet: 0.6f, Spread: 0.4f),
        _ => throw new FormatException($"There is no instrument \"{name}\"."),
    };
}
