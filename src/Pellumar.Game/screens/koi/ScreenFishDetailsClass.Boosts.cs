/*
 * Shows the koi's agility and speed boosts and spends one when its button is pressed.
 * BoostTriggered either sends the player to the matching shop, warns that the koi is full, or
 * applies the boost and calls ShowBoosts to redraw stock, time left and glow.
 */
namespace Pellumar.Game.Screens;

public sealed partial class ScreenFishDetailsClass
{
    const int PER_BOOST_DURATION = Boosts.Seconds;
    const int MAX_BOOST_DURATION = 1800;

    void ShowBoosts(GeneticsClass koi)
    {
        uint agilitySeconds = koi.GetBoostSeconds(GeneticsClass.eAgility);
        uint speedSeconds = koi.GetBoostSeconds(GeneticsClass.eSpeed);
        _agilityBoost.Show(Record.BoostAgility, agilitySeconds);
        _speedBoost.Show(Record.BoostSpeed, speedSeconds);
        _fish.FinGlow = agilitySeconds > 0;
        _fish.TailGlow = speedSeconds > 0;
    }

    void BoostTriggered(GeneticsClass koi, BoostButton button)
    {
        bool isAgility = button == _agilityBoost;
        int type = isAgility ? GeneticsClass.eAgility : GeneticsClass.eSpeed;
        if ((isAgility ? Record.BoostAgility : Record.BoostSpeed) <= 0)
        {
            // Leaving for the shop saves the ability points first, because the next activation of
            // this screen shows the abilities anew.
            SaveAbilityPointChanges();
            Navigator.Push(isAgility ? typeof(ScreenShopAgilityBoostClass) : typeof(ScreenShopSpeedBoostClass));
            return;
        }

        // A koi with exactly 1800 seconds less one boost still takes it and ends at 1800; with one
        // second more, nothing is spent.
        if (koi.GetBoostSeconds(type) > MAX_BOOST_DURATION - PER_BOOST_DURATION)
        {
            button.Warn();
            return;
        }

        Record.CurrentSession.AddAction(Wire.Join('|', "USE_BOOST", isAgility ? "AGILITY" : "SPEED", koi.Fid));
        // A koi swimming in the pond is boosted through its swimmer, any other directly on its
        // genetics; doing both would apply the boost twice.
        if (PondClass.Obj.Fish is { } swimmer && swimmer.Genetics == koi)
            swimmer.Boost(type, PER_BOOST_DURATION);
        else
            koi.ModifyBoostSeconds(type, PER_BOOST_DURATION);

        if (isAgility)
            Record.BoostAgility--;
        else
            Record.BoostSpeed--;
        ShowBoosts(koi);
    }
}
