/*
 * Runs the speed and agility boosts, each made of remaining seconds, an effect on the koi and a
 * glow. Boost adds time and turns the glow on, CountDownBoost takes time off, and at zero the glow
 * goes out and an info panel opens. ResumeBoosts has to run before the others, because it creates
 * the sparks that the glow setters use and loads the seconds left in the genetics.
 */
namespace Pellumar.Game.Pond;

// The two timed boosts. The koi counts fractions of a second; its record follows in whole ones.
public sealed partial class PlayerFishClass
{
    public const int BOOST_TYPE_COUNT = 2;

    const float BoostPoints = Catching.BoostPoints;
    const float BoostOverPanelSeconds = 3f;

    readonly float[] _boostSecondsInFloatArray = new float[BOOST_TYPE_COUNT];
    readonly PreyRawAttributesClass _speedEffect = new() { unique_id = EffectsClass.UNIQUE_SPEED_BOOST };
    readonly PreyRawAttributesClass _agilityEffect = new() { unique_id = EffectsClass.UNIQUE_AGILIY_BOOST };
    BoostSparks _speedSparks = null!;
    BoostSparks _agilitySparks = null!;

    public bool SpeedGlowing
    {
        get;
        set
        {
            // Repeating a value must not add or remove the effect twice, so boosting a koi that
            // already glows leaves its effect alone.
            if (field == value)
                return;
            field = _animation.TailGlow = value;
            SwitchBoost(_speedEffect, _speedSparks, value);
        }
    }

    public bool AgilityGlowing
    {
        get;
        set
        {
            if (field == value)
                return;
            field = _animation.FinGlow = value;
            SwitchBoost(_agilityEffect, _agilitySparks, value);
        }
    }

    /// <summary>Adds time to a boost and switches it on.</summary>
    public void Boost(int inAttribute, float inAdditionalDuration)
    {
        // The record takes whole seconds: two boosts of 10.7 add 20 to it but 21.4 to the array,
        // and CountDownBoost evens out the difference. A type out of range reaches the record
        // alone.
        _genetics.ModifyBoostSeconds(inAttribute, (int)inAdditionalDuration);
        if (inAttribute is < 0 or >= BOOST_TYPE_COUNT)
            return;

        _boostSecondsInFloatArray[inAttribute] += inAdditionalDuration;
        if (inAttribute == GeneticsClass.eSpeed)
        {
            AudioClass.Play("Vael_SFX_BonusSp");
            _speedEffect.speed_normal_add = BoostPoints;
            SpeedGlowing = true;
        }
        else
        {
            AudioClass.Play("Vael_SFX_BonusAg");
            _agilityEffect.turn_rate_add = BoostPoints;
            AgilityGlowing = true;
        }
    }

    void ResumeBoosts()
    {
        _speedSparks = new BoostSparks(_animation.speedParticle, _animation.speedGlow);
        _agilitySparks = new BoostSparks(_animation.agilityParticle, _animation.agilityParticle2);
        _speedSparks.Show(_animation.isActiveParticles, 1f);
        _agilitySparks.Show(_animation.isActiveParticles, 1f);

        for (int type = 0; type < BOOST_TYPE_COUNT; type++)
        {
            _boostSecondsInFloatArray[type] = _genetics.GetBoostSeconds(type);
            // A boost of zero seconds adds no time but brings back the effect and the glow, sound
            // included.
            if (_boostSecondsInFloatArray[type] > 0f)
                Boost(type, 0f);
        }
    }

    void SwitchBoost(PreyRawAttributesClass effect, BoostSparks sparks, bool on)
    {
        if (on)
            Effects.AddEffect(effect);
        else
            Effects.RemoveEffect(effect);
        sparks.Show(on, _levelScale);
    }

    void CountDownBoost(int type, float seconds)
    {
        ref float left = ref _boostSecondsInFloatArray[type];
        if (left <= 0f)
            return;

        // The record is matched before this step is taken off, so it trails by one call. With 4.95
        // left and 5 on record, the change is -1.
        int change = (int)left - (int)_genetics.GetBoostSeconds(type);
        if (change != 0)
            _genetics.ModifyBoostSeconds(type, change);

        // Clamping to exactly 0 makes the comparison below hold, and the early return above then
        // keeps the panel from opening again on later frames.
        left = MathF.Max(0f, left - seconds);
        if (left == 0f)
            StopBoostEffectsAndAddInfoPanel(type);
    }

    void StopBoostEffectsAndAddInfoPanel(int inBoostType)
    {
        var record = GameClass.Obj.GameData;
        Type panel;
        if (inBoostType == GeneticsClass.eSpeed)
        {
            SpeedGlowing = false;
            panel = record.BoostSpeed > 0 ? typeof(InfoPanelBoostSpeedAgainClass) : typeof(InfoPanelBuySpeedBoostClass);
        }
        else
        {
            AgilityGlowing = false;
            panel = record.BoostAgility > 0 ? typeof(InfoPanelBoostAgilityAgainClass) : typeof(InfoPanelBuyAgilityBoostClass);
        }
        InfoPanelControllerClass.InitialiseUniqueInfoPanel(panel, BoostOverPanelSeconds);
    }
}
