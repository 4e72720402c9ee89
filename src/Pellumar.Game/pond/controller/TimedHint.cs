namespace Pellumar.Game.Pond;

/// <summary>A hint in two stages, each given once, so many milliseconds after it was armed.</summary>
sealed class TimedHint(int firstAfter, int secondAfter)
{
    int _start;
    bool _firstShown;
    bool _secondShown;

    public bool IsArmed { get; private set; }

    public void Arm(int now) => (IsArmed, _start) = (true, now);

    public void Disarm() => IsArmed = false;

    public void Reset() => IsArmed = _firstShown = _secondShown = false;

    /// <summary>True once, when the first stage is due.</summary>
    public bool TakeFirst(int now) => Take(ref _firstShown, now - _start > firstAfter);

    /// <summary>True once, when the second stage is due. That is the end of the hint.</summary>
    public bool TakeSecond(int now)
    {
        bool taken = Take(ref _secondShown, now - _start > secondAfter);
        IsArmed &= !taken;
        return taken;
    }

    bool Take(ref bool shown, bool due)
    {
        bool taken = IsArmed && due && !shown;
        shown |= taken;
        return taken;
    }
}
