/*
 * Wires the six tiles to their screens and keeps the two gated ones up to date. Four buttons push
 * a screen directly, while Essence and Decorations go through MyPondGate.Enter, which opens the
 * shop, offers the unlocking or explains what is missing. The locks are drawn anew on each
 * activation, but the gate checks again at the tap.
 */
namespace Pellumar.Game.Social;

/// <summary>The shop's front: six doors, of which two open together with My Pond.</summary>
public sealed partial class ScreenShopClass : ScreenPanelBaseClass
{
    public override void Initialise()
    {
        // The title is set before the base initialises and the handlers after it, because the
        // button fields are null until Build has filled them.
        _headerTitle = Loc.T("Shop", "IDS_SHOP_HEADER");
        base.Initialise();
        _shopPearlsButton.RippleEndEvent = Navigator.Push<ScreenShopGetPearlsClass>;
        _shopBoostsButton.RippleEndEvent = Navigator.Push<ScreenShopBoostsClass>;
        _shopCollectorsKoiButton.RippleEndEvent = Navigator.Push<ScreenShopChooseCollectorsPatternClass>;
        _shopRandomKoiButton.RippleEndEvent = Navigator.Push<ScreenShopChooseNormalPatternClass>;
        _shopEssencesButton.RippleEndEvent = OpenEssenceShop;
        _shopDecorationsButton.RippleEndEvent = OpenDecorationShop;
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        // Refreshing on activation is enough for the looks, since the player may have gained
        // essence or unlocked the pond on another screen.
        if (!inActive)
            return;

        foreach (var (icon, label, padlock, glow) in _gatedTiles)
            MyPondGate.Show(icon, label, padlock, glow);
    }

    /// <summary>
    /// The message is passed as a function because the gate knows the two amounts and needs the
    /// text only when it is locked.
    /// </summary>
    static void OpenEssenceShop() => MyPondGate.Enter(
        Navigator.Push<ScreenShopGetEssencesClass>,
        Loc.T("Essence shop is locked", "IDS_ESSENCE_SHOP_LOCKED_TITLE"),
        (needed, owned) => Loc.T(
            $"Collect {needed} essence with dragons to unlock the Essence shop.\nCurrent essence: {owned}",
            "IDS_ESSENCE_SHOP_LOCKED_DESC", needed, owned));

    static void OpenDecorationShop() => MyPondGate.Enter(
        Navigator.Push<ScreenShopDecorationClass>,
        Loc.T("Decorations Shop is locked", "IDS_DECORATIONS_SHOP_LOCKED_TITLE"),
        (needed, owned) => Loc.T(
            $"Collect {needed} essence with dragons to unlock the Decorations shop.\nCurrent essence: {owned}",
            "IDS_DECORATIONS_SHOP_LOCKED_DESC", needed, owned));
}
