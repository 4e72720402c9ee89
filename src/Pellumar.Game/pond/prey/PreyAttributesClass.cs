/*
 * Combines the values drawn for one life with the effects in force. DrawFrom writes RawAttributes
 * at the start of a life, and each property multiplies its raw value by the current combined
 * effect whenever it is read. An effect therefore acts at once and leaves the raw value intact
 * when it goes.
 */
namespace Pellumar.Game.Pond;

/// <summary>A prey's own values, each multiplied by the effects that it carries.</summary>
public sealed class PreyAttributesClass(EffectsClass effects)
{
    const float Spread = 0.1f;

    public PreyRawAttributesClass RawAttributes { get; } = new();

    public float distance_detect => RawAttributes.distance_detect * effects.CombinedEffect.distance_detect;
    public float distance_fatal => RawAttributes.distance_fatal * effects.CombinedEffect.distance_fatal;
    public float speed_normal => RawAttributes.speed_normal * effects.CombinedEffect.speed_normal;
    public float speed_fast => RawAttributes.speed_fast * effects.CombinedEffect.speed_fast;
    public float speed_fastest => RawAttributes.speed_fastest * effects.CombinedEffect.speed_fastest;
    public float acceleration => RawAttributes.acceleration * effects.CombinedEffect.acceleration;
    public float turn_cooldown => RawAttributes.turn_cooldown * effects.CombinedEffect.turn_cooldown;
    public float turn_rate => RawAttributes.turn_rate * effects.CombinedEffect.turn_rate;
    /// <summary>
    /// A factor of 0 makes the product 0, which is how MakeMeEdible(false) turns a prey inedible
    /// without touching its raw value.
    /// </summary>
    public float edible => RawAttributes.edible * effects.CombinedEffect.edible;

    /// <summary>Gives one life its own values, within a tenth of its kind's. What the entry lacks stays as it was.</summary>
    public void DrawFrom(JsonView entry)
    {
        var raw = RawAttributes;
        Draw("distance_detect", ref raw.distance_detect);
        Draw("distance_fatal", ref raw.distance_fatal);
        Draw("speed_normal", ref raw.speed_normal);
        Draw("speed_fast", ref raw.speed_fast);
        Draw("speed_fastest", ref raw.speed_fastest);
        Draw("acceleration", ref raw.acceleration);
        Draw("turn_cooldown", ref raw.turn_cooldown);
        Draw("turn_rate", ref raw.turn_rate);
        // Taken exactly, without the random spread.
        if (entry.Has("edible"))
            raw.edible = entry["edible"].AsFloat;

        void Draw(string key, ref float value)
        {
            // Each key has its own draw, so a fast prey need not be far-sighted. An entry of 100
            // gives roughly 90 to 110.
            if (entry.Has(key))
                value = entry[key].AsFloat * Rng.Range(1f - Spread, 1f + Spread);
        }
    }
}
