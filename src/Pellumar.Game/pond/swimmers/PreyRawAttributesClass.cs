namespace Pellumar.Game.Pond;

/// <summary>Factors and added terms over a creature's nine attributes: a timed effect, or a prey kind's own values.</summary>
public sealed class PreyRawAttributesClass
{
    public delegate void RemoveCallbackDelegate(object? data);

    /// <summary>The tick of its world at which the effect ends; 0 for never.</summary>
    public uint expiry;

    /// <summary>Other than 0, a creature carries at most one effect with this id.</summary>
    public uint unique_id;

    public RemoveCallbackDelegate? removeCallback;
    public object? removeCallbackData;

    public float distance_detect = 1f;
    public float distance_fatal = 1f;
    public float speed_normal = 1f;
    public float speed_fast = 1f;
    public float speed_fastest = 1f;
    public float acceleration = 1f;
    public float turn_cooldown = 1f;
    public float turn_rate = 1f;
    public float edible = 1f;

    public float distance_detect_add;
    public float distance_fatal_add;
    public float speed_normal_add;
    public float speed_fast_add;
    public float speed_fastest_add;
    public float acceleration_add;
    public float turn_cooldown_add;
    public float turn_rate_add;
    public float edible_add;

    /// <summary>Makes the factors and terms neutral again, and leaves the rest.</summary>
    public void Reset()
    {
        distance_detect = distance_fatal = speed_normal = speed_fast = speed_fastest = 1f;
        acceleration = turn_cooldown = turn_rate = edible = 1f;
        distance_detect_add = distance_fatal_add = speed_normal_add = speed_fast_add = speed_fastest_add = 0f;
        acceleration_add = turn_cooldown_add = turn_rate_add = edible_add = 0f;
    }

    public void CombineWith(PreyRawAttributesClass inValue)
    {
        distance_detect *= inValue.distance_detect;
        distance_fatal *= inValue.distance_fatal;
        speed_normal *= inValue.speed_normal;
        speed_fast *= inValue.speed_fast;
        speed_fastest *= inValue.speed_fastest;
        acceleration *= inValue.acceleration;
        turn_cooldown *= inValue.turn_cooldown;
        turn_rate *= inValue.turn_rate;
        edible *= inValue.edible;

        distance_detect_add += inValue.distance_detect_add;
        distance_fatal_add += inValue.distance_fatal_add;
        speed_normal_add += inValue.speed_normal_add;
        speed_fast_add += inValue.speed_fast_add;
        speed_fastest_add += inValue.speed_fastest_add;
        acceleration_add += inValue.acceleration_add;
        turn_cooldown_add += inValue.turn_cooldown_add;
        turn_rate_add += inValue.turn_rate_add;
        edible_add += inValue.edible_add;
    }
}
