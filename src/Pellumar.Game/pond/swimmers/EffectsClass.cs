namespace Pellumar.Game.Pond;

/// <summary>The effects on one creature, and what they come to together.</summary>
public sealed class EffectsClass
{
    public const uint UNIQUE_SPEED_BOOST = 1;
    public const uint UNIQUE_AGILIY_BOOST = 2;

    readonly List<PreyRawAttributesClass> _effects = [];

    public PreyRawAttributesClass CombinedEffect { get; } = new();
    public bool Empty => _effects.Count == 0;

    /// <summary>A second effect with a unique id only prolongs the first.</summary>
    public void AddEffect(PreyRawAttributesClass inNewEffect)
    {
        if (inNewEffect.unique_id != 0 && _effects.Find(effect => effect.unique_id == inNewEffect.unique_id) is { } present)
        {
            present.expiry = Math.Max(present.expiry, inNewEffect.expiry);
            return;
        }

        _effects.Add(inNewEffect);
        Refresh();
    }

    public void RemoveEffect(PreyRawAttributesClass inEffect)
    {
        if (!_effects.Remove(inEffect))
            return;
        inEffect.removeCallback?.Invoke(inEffect.removeCallbackData);
        Refresh();
    }

    public void CheckEffectExpiry(int inCurrentUpdateTick)
    {
        bool anyExpired = false;

        // A callback may remove other effects, so the index is checked against the list at every step.
        for (int i = _effects.Count - 1; i >= 0; i = Math.Min(i, _effects.Count) - 1)
        {
            var effect = _effects[i];
            if (effect.expiry == 0 || effect.expiry > inCurrentUpdateTick)
                continue;
            _effects.RemoveAt(i);
            effect.removeCallback?.Invoke(effect.removeCallbackData);
            anyExpired = true;
        }

        if (anyExpired)
            Refresh();
    }

    public bool HasEffect(PreyRawAttributesClass inValue) => FindIndexOfEffect(inValue) >= 0;

    public int FindIndexOfEffect(PreyRawAttributesClass inEffect) => _effects.IndexOf(inEffect);

    public void Refresh()
    {
        CombinedEffect.Reset();
        for (int i = _effects.Count - 1; i >= 0; i--)
            CombinedEffect.CombineWith(_effects[i]);
    }
}
