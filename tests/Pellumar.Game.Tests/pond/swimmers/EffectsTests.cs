/*
 * Checks how EffectsClass folds its active effects into CombinedEffect and recomputes it as they
 * expire or are removed.
 */
namespace Pellumar.Game.Tests;

public sealed class EffectsTests
{
    readonly EffectsClass _effects = new();

    [Fact]
    public void FactorsMultiplyAndAUniqueEffectIsOnlyProlonged()
    {
        var slow = new PreyRawAttributesClass { speed_normal = 0.5f };
        var boost = new PreyRawAttributesClass { unique_id = 1, speed_normal = 0.8f, speed_normal_add = 5f, expiry = 100 };
        _effects.AddEffect(slow);
        _effects.AddEffect(boost);
        _effects.AddEffect(new PreyRawAttributesClass { unique_id = 1, speed_normal_add = 9f, expiry = 300 });
        // The factors give 0.5 * 0.8 = 0.4. The repeated unique_id brings only its expiry of 300
        // to the first effect, and its addend of 9 is dropped.
        Assert.Equal((0.4f, 5f, 300u), (_effects.CombinedEffect.speed_normal, _effects.CombinedEffect.speed_normal_add, boost.expiry));

        _effects.CheckEffectExpiry(299);
        Assert.True(_effects.HasEffect(boost));
        // An effect ends once the time reaches its expiry: 299 keeps it, 300 removes it.
        _effects.CheckEffectExpiry(300);
        Assert.Equal((0.5f, 0f), (_effects.CombinedEffect.speed_normal, _effects.CombinedEffect.speed_normal_add));
    }

    [Fact]
    public void AnExpiringEffectMayTakeOthersWithIt()
    {
        var companion = new PreyRawAttributesClass { edible = 0f };
        _effects.AddEffect(companion);
        // The callback removes another effect while the expiry check is still running, so that
        // check must tolerate its list shrinking.
        _effects.AddEffect(new PreyRawAttributesClass { expiry = 1, removeCallback = _ => _effects.RemoveEffect(companion) });
        _effects.CheckEffectExpiry(5);
        Assert.Equal((true, 1f), (_effects.Empty, _effects.CombinedEffect.edible));
    }
}
