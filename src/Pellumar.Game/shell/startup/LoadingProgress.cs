namespace Pellumar.Game.Shell;

/// <summary>Weighs the loading phases into one bar.</summary>
internal sealed class LoadingProgress
{
    public const int TOTAL_LOAD_TIME_UNITS = 10000;

    // In the order of the phases; they add up to the total.
    static readonly int[] Weights = [1500, 1500, 2000, 300, 1200, 500, 200, 200, 200, 200, 200, 2000];

    readonly float[] _progress = new float[Weights.Length];

    public LoadingProgress() => Report(LoadingPhase.START, 1f);

    public int Units
    {
        get
        {
            int units = 0;
            for (int i = 0; i < Weights.Length; i++)
                units += (int)(_progress[i] * Weights[i]);
            return units;
        }
    }

    public IEnumerable<LoadingPhase> Incomplete => Enum.GetValues<LoadingPhase>().Where(phase => _progress[(int)phase] < 1f);

    /// <summary>A complete phase ignores further reports.</summary>
    public void Report(LoadingPhase phase, float progress)
    {
        if (_progress[(int)phase] < 1f)
            _progress[(int)phase] = MathF.Min(progress, 1f);
    }

    /// <summary>Once all real work is done, moves the bar a step over its last stretch.</summary>
    public void Creep()
    {
        const int last = (int)LoadingPhase.PROGRESS_BAR_OFFSET;
        if (Units >= TOTAL_LOAD_TIME_UNITS - Weights[last])
            Report(LoadingPhase.PROGRESS_BAR_OFFSET, _progress[last] + MathF.Max(0.05f, (1f - _progress[last]) * 0.1f));
    }
}
