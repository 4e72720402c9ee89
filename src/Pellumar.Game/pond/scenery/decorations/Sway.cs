namespace Pellumar.Game.Pond;

/// <summary>Wanders between random points near the origin, two to three seconds a leg, as a leaf does in a slow current.</summary>
public struct Sway
{
    /// <summary>From one side to the other, in world units.</summary>
    public const float Range = 15f;

    Vector2 _source;
    Vector2 _target;
    float _elapsed;
    float _duration;

    /// <summary>Returns the new place. The step that starts a leg doesn't move.</summary>
    public Vector2 Step(float seconds, Vector2 current, float range)
    {
        _elapsed += seconds;
        if (_elapsed < _duration)
            return Vector2.Lerp(_source, _target, Common.TransitionRaw(_elapsed / _duration, Common.Transitions.EASE_IN_OUT));

        _target = new Vector2(GetTweenLocation(range), GetTweenLocation(range));
        (_source, _elapsed, _duration) = (current, 0f, GetTweenDuration());
        return current;
    }

    static float GetTweenLocation(float range) => (Rng.Value - 0.5f) * range;

    static float GetTweenDuration() => Rng.Value + 2f;
}
