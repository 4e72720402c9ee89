namespace Pellumar.Game.Tests;

public sealed class PreyHuntTests : PreyFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_poorly_bred_koi_catches_each_kind_that_its_portal_level_brings(int portalLevel)
    {
        // One point a level, and none at birth, shared between speed and agility.
        int points = (portalLevel - 1) / 2;
        Enter(Koi(2, Levels.MinXpFromLevel(portalLevel) + 1, portalLevel).Replace("1^5^1", $"0^5^{points}"));
        Manager.dispose();

        // With the header go the notices, which would take the taps meant for the prey.
        Pond.Header.Hide(true);
        List<int> known = [], wanted = [];
        for (int level = 1; level <= portalLevel; level++)
            PreyManagerClass.GetGemDataPreys(level, level < portalLevel ? known : wanted);

        Assert.NotEmpty(wanted.Except(known));
        foreach (string kind in wanted.Except(known).Select(PreyManagerClass.PreyNameFromPreyID))
        {
            int caught = Enumerable.Range(0, 5).Count(_ => Hunt(kind, seconds: 30));
            Assert.True(caught >= 4, $"Only {caught} of 5 hunts for {kind} ended in a catch.");
        }
        Assert.Empty(Errors);
    }

    /// <summary>Plays by taps alone: it goes for the prey, and gives up on one that has made itself safe to try another.</summary>
    bool Hunt(string kind, int seconds)
    {
        var (xp, deadline) = (Fish.Genetics.Xp, Time.Now + seconds);
        PreyBaseClass? prey = null;
        while (Time.Now < deadline)
        {
            if (prey is not { IsDead: false } || (!prey.Edible && prey is not PreyTeleportClass))
            {
                prey?.Die();
                var place = new Vec2(240f, 0f).rotate(Rng.Range(0f, MathF.Tau)).Sum(Fish.Position);
                prey = Manager.Spawn(IdOf(kind))!;
                prey.SetPosition(place.x, place.y);
            }

            var onScreen = Camera.Main!.WorldToScreen(prey.Position);
            Click(Vector2.Clamp(onScreen, new Vector2(90f), new Vector2(480f, 600f)));
            Host.Run(0.3);
            if (Fish.Genetics.Xp >= xp + prey.FoodPoints)
                return true;
        }
        prey?.Die();
        return false;
    }
}
