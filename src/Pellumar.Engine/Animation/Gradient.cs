/*
 * Blends between evenly spaced colours; Of, which collection expressions call, puts white in place
 * of an empty list, so Evaluate has at least one colour to index.
 */
using System.Runtime.CompilerServices;

namespace Pellumar.Engine;

/// <summary>Colours spaced evenly from 0 to 1, written in brackets: <c>[Color.White, Color.Clear]</c>.</summary>
[CollectionBuilder(typeof(Gradient), nameof(Of))]
public sealed class Gradient
{
    readonly Color[] _colours;

    Gradient(Color[] colours) => _colours = colours;

    public static implicit operator Gradient(Color colour) => [colour];

    public static Gradient Of(ReadOnlySpan<Color> colours) => new(colours.IsEmpty ? [Color.White] : [.. colours]);

    public Color Evaluate(float at)
    {
        // With three colours, 0.75 gives place 1.5, halfway from colour 1 to 2; at 1 the second
        // index stays on the last.
        float place = Maths.Clamp01(at) * (_colours.Length - 1);
        int before = (int)place;
        return Color.Lerp(_colours[before], _colours[Math.Min(before + 1, _colours.Length - 1)], place - before);
    }

    public IEnumerator<Color> GetEnumerator() => _colours.AsEnumerable().GetEnumerator();
}
