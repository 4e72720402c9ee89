namespace Pellumar.Game.MyPond;

/// <summary>
/// Hands the player's layout to the request layer, which keeps at it until the server has it. It finds changes by comparing
/// saved forms, so no kind of edit can be overlooked.
/// </summary>
static class PondLayoutSaver
{
    // Null until this record's pond has been opened.
    static string? _handedOver;

    static PondLayoutSaver() => GameStatics.OnReset(Forget);

    static string Current =>
        VaelPondDecorationDataClass.MakeServerDataFromVaelPondDecorations(GameClass.Obj.GameData.VaelPondDecorationPlacements);

    /// <summary>Call before the first edit, while the placements are still those that the server sent.</summary>
    public static void Watch() => _handedOver ??= Current;

    /// <summary>The record is being dropped, and its layout must not be saved over the next one's.</summary>
    public static void Forget() => _handedOver = null;

    public static void Save()
    {
        _handedOver = Current;
        GameClass.Obj.ServerPhp.SaveVaelPond(VaelPondDecorationDataClass.DataVersion, _handedOver);
    }

    public static void SaveIfChanged()
    {
        if (_handedOver is not null && _handedOver != Current)
            Save();
    }
}
