/*
 * Draws spectrograms of the built-in clips and saves them as PNG pages: one for each track of
 * segments, one for other long clips and one for short clips. Page sets the pictures in rows and
 * writes the file; Spectrogram makes each picture, one column of pixels per time step. BinAt ties
 * pixel rows to pitch and ColourOf ties strength to colour. The D lines in Page rest on the same
 * pitch scale as BinAt, so the two must change together.
 */
using NWaves.Transforms;
using NWaves.Windows;
using SkiaSharp;

namespace Pellumar.Playtest;

/// <summary>A spectrogram of every clip. Time runs to the right; pitch runs up, with a line at each D.</summary>
sealed class SoundSheet : ArtSheet
{
    const int PageWidth = 1420;
    const int Margin = 14;
    const int Caption = 24;
    const int RowHeight = 252;
    const int Octaves = 7;
    const float LowestHertz = 55f;
    const int WindowSize = 2048;

    static readonly SKColor[] Heat = [new(0xff031c2b), new(0xff0a5c6b), new(0xff29948f), new(0xffffdd85), new(0xffffffff)];

    protected override void Show()
    {
        var clips = SoundLibrary.BuiltIn.Clips.OrderBy(clip => clip.Name, StringComparer.Ordinal).ToList();
        // The track is the part of the name before 24_, in lower case, so names that differ there
        // only by case share a page.
        foreach (var track in clips.Where(IsSegment).GroupBy(clip => clip.Name.Split("24_")[0].ToLowerInvariant()))
            Page(track.Key, track, pixelsPerSecond: 25f);
        Page("scenes", clips.Where(clip => !IsSegment(clip) && clip.Length > 5f), pixelsPerSecond: 28f);
        Page("effects", clips.Where(clip => clip.Length <= 5f), pixelsPerSecond: 50f);
    }

    static bool IsSegment(AudioClip clip) => clip.Name.Contains("24_");

    void Page(string name, IEnumerable<AudioClip> clips, float pixelsPerSecond)
    {
        using var font = new SKFont(SKTypeface.Default, 12f);
        using var ink = new SKPaint { Color = new SKColor(0xfff4f1e6), IsAntialias = true };
        using var rule = new SKPaint { Color = new SKColor(0x28ffffff) };
        using var recorder = new SKPictureRecorder();
        // The height is only a generous bound for recording; the image below is cut to the rows in
        // use.
        var canvas = recorder.BeginRecording(SKRect.Create(PageWidth, 10_000));
        canvas.Clear(new SKColor(0xff08252f));

        var (x, y) = (Margin, Caption);
        foreach (var clip in clips)
        {
            using var picture = Spectrogram(clip, pixelsPerSecond);
            string label = $"{clip.Name.Replace("Vael_", "")}  {clip.Length:0.0} s";
            int width = Math.Max(picture.Width, (int)font.MeasureText(label));
            // A clip that would cross the right margin opens a new row, so y goes from 24 to 300.
            // The width is that of the label if it is wider than the picture.
            if (x + width + Margin > PageWidth)
                (x, y) = (Margin, y + RowHeight + Caption);

            canvas.DrawText(label, x, y - 6, SKTextAlign.Left, font, ink);
            canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            // 55 Hz is an A, and D lies five semitones above it, hence 5/12 of an octave. The
            // lowest line is at about 73.4 Hz.
            for (int octave = 0; octave < Octaves; octave++)
                canvas.DrawRect(x, y + RowHeight * (1f - (octave + 5f / 12f) / Octaves), picture.Width, 1f, rule);
            x += width + Margin;
        }

        using var drawing = recorder.EndRecording();
        using var page = SKImage.FromPicture(drawing, new SKSizeI(PageWidth, y + RowHeight + Margin));
        using var png = page.Encode(SKEncodedImageFormat.Png, 100);
        Save($"{name}.png", png.AsSpan());
    }

    static SKImage Spectrogram(AudioClip clip, float pixelsPerSecond)
    {
        float[] stereo = clip.Decode();
        float[] taper = Window.OfType(WindowType.Blackman, WindowSize);
        // Twice the window's length: the second half of slice stays zero, which spaces the bins
        // more closely without taking in more sound. A real transform of 4096 samples gives 2049
        // strengths, hence WindowSize + 1.
        var fft = new RealFft(2 * WindowSize);
        var slice = new float[fft.Size];
        var strength = new float[WindowSize + 1];
        using var bitmap = new SKBitmap((int)(clip.Length * pixelsPerSecond) + 1, RowHeight);
        for (int x = 0; x < bitmap.Width; x++)
        {
            // Centres the window on the column's moment, so column 0 starts 1024 frames before the
            // clip. Frames outside the clip count as silence.
            int first = (int)(x / pixelsPerSecond * AudioMixer.SampleRate) - WindowSize / 2;
            for (int i = 0, frame = first; i < WindowSize; i++, frame++)
                slice[i] = frame >= 0 && frame < clip.Frames ? (stereo[2 * frame] + stereo[2 * frame + 1]) * taper[i] : 0f;
            fft.MagnitudeSpectrum(slice, strength);
            for (int row = 0; row < RowHeight; row++)
            {
                // Takes the strongest bin from this row's pitch to the next, both included, so a
                // narrow peak is not missed and the range is never empty. The mean of a Blackman
                // window is 0.42, so a full-scale tone in both channels comes out near 1, or 0 dB.
                float loudest = strength[BinAt(row)..(BinAt(row + 1) + 1)].Max() / (0.42f * WindowSize);
                // Row 0 is the lowest pitch and goes at the bottom. Heat runs from 0 at -80 dB to
                // 1 at -15 dB, and the tiny addend keeps silence from taking the logarithm of
                // zero.
                bitmap.SetPixel(x, RowHeight - 1 - row, ColourOf(Maths.InverseLerp(-80f, -15f, 20f * MathF.Log10(loudest + 1e-9f))));
            }
        }
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Pitch rises by an octave every 36 rows, from 55 Hz at row 0 to 7040 Hz at row 252, which is
    /// the upper end of the top row.
    /// </summary>
    static int BinAt(int row) => (int)MathF.Round(LowestHertz * MathF.Pow(2f, (float)Octaves * row / RowHeight) * 2 * WindowSize / AudioMixer.SampleRate);

    static SKColor ColourOf(float heat)
    {
        // Expects heat from 0 to 1. The extra 0.001 keeps the second index inside Heat: heat 1
        // gives 3.999, which blends colours 3 and 4.
        float at = heat * (Heat.Length - 1.001f);
        var (from, to) = (Heat[(int)at], Heat[(int)at + 1]);
        byte Blend(byte a, byte b) => (byte)Maths.Lerp(a, b, at % 1f);
        return new SKColor(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue));
    }
}
