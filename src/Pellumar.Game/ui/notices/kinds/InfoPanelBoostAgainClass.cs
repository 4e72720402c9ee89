namespace Pellumar.Game.Ui;

/// <summary>A notice that spends a boost on the koi in the pond.</summary>
public abstract class InfoPanelBoostAgainClass : InfoPanelNonPersistentClass
{
    const float BoostSeconds = 300f;

    public override bool IsFishSpecific => true;

    /// <summary>Returns how many boosts were spent: none when the player has run out meanwhile.</summary>
    protected static int UseBoost(int inOwned, string inKind, int inAttribute)
    {
        var record = GameClass.Obj.GameData;
        if (inOwned <= 0 || record.CurrentPondFish is not { } koi)
            return 0;
        record.CurrentSession.AddAction($"USE_BOOST|{inKind}|{koi.Fid}");
        PondClass.Obj?.Fish?.Boost(inAttribute, BoostSeconds);
        return 1;
    }
}
