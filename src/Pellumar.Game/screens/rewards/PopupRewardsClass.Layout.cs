/*
 * Lays out the rewards popup and keeps hold of the nodes that change with the reward. Both
 * backdrops and both pictures, koi and dragon, are built together, and the rest of the class only
 * switches them on or off and fills them in. Dress picks the backdrop and the card's plate to
 * match the scenery.
 */
namespace Pellumar.Game.Screens;

public partial class PopupRewardsClass
{
    FishAnimationClass _fish = null!;
    DragonUIRepresentation _dragon = null!;
    RewardsPanelClass _rewardsPanel = null!;
    RipplingButtonClass _continueButton = null!;
    Node _fishPicture = null!, _dragonPicture = null!, _awakenOrbImg = null!, _water = null!, _sky = null!, _card = null!;

    protected override Node Build() => Overlay(
        Backdrop.Make().As(out _water),
        Backdrop.Make(Scenery.Realm).As(out _sky),
        RayEffect.Make(out _, 620f, RayEffect.Look.RaysAndSparkles).At(0f, 40f),
        PageColumn(
            PopupHeader(Loc.T("Congratulations!", "IDS_REWARDS_POPUP_CONGRATULATIONS"), close: false),
            Text(out _subtitle, Theme.Heading with { Bold = false }).Shadowed(),
            Box(0f, 0f,
                KoiPicture.Make(out _fish, 400f, lit: false).Drifting(12f).As(out _fishPicture),
                DragonPicture.Make(out _dragon, 450f).As(out _dragonPicture)).Flexible(),
            Card(
                Text(Loc.T("Rewards", "IDS_REWARDS"), Theme.Strong.In(Theme.Gold)),
                RewardsPanelClass.Make(out _rewardsPanel, 52f, Theme.Title, sparkles: true)).As(out _card),
            Sliding(PrimaryButton(out _continueButton, "", Icon("awaken-orb", 34f).As(out _awakenOrbImg)).Named("ContinueButton"))));

    /// <summary>
    /// One of the two backdrops shows at a time: Realm takes the sky, and any other scenery takes
    /// the water. The card's style follows the sky's state, so it has to be set after it.
    /// </summary>
    void Dress(Scenery scenery)
    {
        _sky.Active = scenery == Scenery.Realm;
        _water.Active = !_sky.Active;
        _card.Get<Plate>()!.Style = _sky.Active ? PlateStyle.RealmPanel : PlateStyle.Panel;
    }
}
