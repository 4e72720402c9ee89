using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>
/// A paragraph of 1,230 characters laid out in a column twelve characters wide, in Japanese and in Chinese: how long one
/// layout takes, how many lines it fills at full size, the share of its size that it is drawn at where it has all the height
/// it wants, and how long it takes to fit into three quarters of the height that it needs, shrinking step by step. The
/// paragraph is the language's longest texts, longest first. Each time is the fastest of several rounds, since other work
/// on the machine only ever slows one down.
/// </summary>
sealed class TextBenchmark : Benchmark
{
    const int Characters = 1230;
    const int Rounds = 12;
    const int Layouts = 400;
    const float Size = 16f;

    public override void Run()
    {
        using var player = Open();
        foreach (var (language, name) in new[] { ("ja", "ja"), ("zh-Hans", "zh") })
        {
            Fonts.Language = language;
            var label = new Label(Paragraph(language), Size);
            Stage.Spawn(new Node("Paragraph").With(new Canvas())).AddChild(new Node()).Add(label);

            // The width of twelve ideographs, whatever the face.
            float column = new Label(new string('鯉', 12), Size).PreferredWidth + 1f;
            label.Node.Sized(column, 0f);
            label.ShrinksToFit = false;
            Report($"text_{name}_lines", label.LineCount);
            label.ShrinksToFit = true;
            Report($"text_{name}_scale", label.FittedSize / Size);
            Report($"text_{name}_layout_ms", Fastest(label, column, 0f));
            Report($"text_{name}_fit_ms", Fastest(label, column, label.HeightFor(column) * 0.75f));
        }
    }

    static double Fastest(Label label, float column, float height)
    {
        double fastest = double.MaxValue;
        for (int round = 0; round <= Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Layouts; i++)
            {
                // A new width lays the text out anew, without shaping it again.
                label.Node.Sized(column + i % 2 * 0.25f, height);
                _ = label.LineCount;
            }
            // The first round warms up.
            if (round > 0)
                fastest = Math.Min(fastest, Stopwatch.GetElapsedTime(start).TotalMilliseconds / Layouts);
        }
        return fastest;
    }

    static string Paragraph(string language)
    {
        var texts = File.ReadLines(Path.Combine(GameBuild.Root, "content", "lang", language + ".txt"))
            .Select(line => line.Split(" = ", 2))
            .Where(parts => parts.Length == 2 && parts[0].StartsWith("IDS_") && !parts[1].Contains('{'))
            .Select(parts => parts[1].Replace("\\n", "").Replace("|", ""))
            .OrderByDescending(text => text.Length).ThenBy(text => text, StringComparer.Ordinal);
        string joined = string.Concat(texts);
        return joined.Length >= Characters ? joined[..Characters] : throw new StepFailure($"The {language} texts hold fewer than {Characters} characters.");
    }
}
