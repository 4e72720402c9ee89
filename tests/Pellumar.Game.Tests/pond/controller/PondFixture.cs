namespace Pellumar.Game.Tests;

/// <summary>The running game, in the pond, with koi of a test's choosing.</summary>
public abstract class PondFixture : GameFixture
{
    protected static PondClass Pond => PondClass.Obj;
    protected static PlayerFishClass Fish => Pond.Fish!;
    protected static ScreenNavigator Navigator => GameController.Obj.screenNavigator;
    protected static string Partner => new KoiData { Look = new KoiLook(3, 1, 2) }.ToFullString();

    /// <summary>The message that is floating over the pond, if any.</summary>
    protected static string Riser => ScreenPondClass.Obj!.TextRiser.Node is { Active: true } riser ? riser.Get<Label>()!.Text : "";

    protected static string Koi(int fid, int xp = 900, int portalLevel = 1) => $$"""
        {"fid":{{fid}},"xp":{{xp}},"lastUpdate":1,"gems":"{{portalLevel}}-0","boosts":"0^0^0",
        "maxVelocity":"1^5^1","agilityBonus":"1^5^1","intelligence":"1^5^1"}
        """;

    protected static bool HasNotice<T>() => InfoPanelControllerClass.GetFirstInfoPanelOfType(typeof(T)) is not null;

    /// <summary>The first of the koi swims. By the time this returns the header has slid in.</summary>
    protected void Enter(params string[] koi)
    {
        if (koi is [var first, ..])
        {
            Server.StartAnswer = $"dp=0&pc=100&ec=0&aw=0&asc=0&travc=0&fishSlots=4&{ScriptedServer.Quests}&currentFishID={JsonView.Parse(first)["fid"].AsInt}"
                + $"&fishList=[{string.Join(',', koi)}]";
        }

        LaunchAndPlay();
        Host.Run(1.1);
    }

    protected void LeaveAndReturn(Action? meanwhile = null)
    {
        Navigator.PushImmediate<ScreenEggsClass>();
        meanwhile?.Invoke();
        Navigator.Pop(Navigator.activeScreen!, isImmediate: true);
        Host.Step();
    }

    protected void Click(Vector2 pixels)
    {
        Host.Stage.Input.PressPointer(pixels);
        Host.Frames(2);
        Host.Stage.Input.ReleasePointer(pixels);
        Host.Frames(2);
    }

    /// <summary>Brings a partner and keeps it at the koi's side until they mate.</summary>
    protected void Mate()
    {
        Assert.True(Pond.TryAddPartnerFish(Partner, Fish.Genetics.Fid));
        Until(() =>
        {
            Pond.PartnerFish!.SetXY(Fish.x + 10f, Fish.y);
            return Pond.IsMating;
        }, 30);
    }

    protected static void CraftPortal(GemProgress gems)
    {
        for (int round = 0; round < 100 && !gems.PortalCrafted; round++)
        {
            gems.PreyIdList.ForEach(prey => gems.OnPreyEaten(prey));
            for (int row = 0; row < gems.length; row++)
            {
                gems.CraftGem(row);
            }
        }

        Assert.True(gems.PortalCrafted);
    }

    /// <summary>Crafts the koi's portal and holds the koi on its symbol until the condition is met.</summary>
    protected void EnterPortal(Func<bool> until)
    {
        CraftPortal(Fish.Genetics.Gems);
        Pond.GemPortalCreated();
        var symbol = Pond.DecorationManager.Symbols[^1];
        Until(() =>
        {
            Fish.SetXY(symbol.x, symbol.y);
            return until();
        });
    }
}
