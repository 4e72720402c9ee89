/*
 * Builds the popup's tree of nodes and keeps the controls that the rest of the class fills and
 * animates. Build has to run before Initialise or the setup call, because both write to labels
 * that are null until then. It also fixes the two ends of the essence trails: the glowing icon in
 * the tally row and an image in the purse.
 */
namespace Pellumar.Game.Dragons;

public sealed partial class PopupDragonRealmResults
{
    Label _essencesCollectedText = null!;
    Label _essenceCounterText = null!;
    RipplingButtonClass _continueButton = null!;
    DragonUIRepresentation _dragon = null!;
    Node _startMarkerForEssenceCounting = null!;
    Node _endMarkerForEssenceCounting = null!;

    protected override Node Build()
    {
        // CountAnEssence is the trails' callback, and it moves one essence from the uncounted ones
        // to the balance.
        _trails = new EssenceTrails(RealmTemplates.Trail, Node, CountAnEssence);
        var purse = HeaderEssenceClass.Make(out _currencyBox);
        // The first Image found in the purse marks where the trails end. Inactive nodes are
        // searched too, and a purse without an Image would throw here.
        _endMarkerForEssenceCounting = purse.GetInChildren<Image>(includeInactive: true)!.Node;
        return Overlay(SpaceGradient.MakeBackdrop(), PageColumn(
            PopupHeader(close: false, counter: purse),
            Box(0f, 0f, Radiance(), DragonPicture.Make(out _dragon, 440f)).Flexible(),
            Tally(),
            Text(out _subtitle, Theme.Body).Shadowed().Sized(0f, 44f),
            Sliding(PrimaryButton(out _continueButton).Named("ContinueButton"))));
    }

    Node Tally() => Row(Theme.Padding,
            Box(76f, 76f, Glow(150f, 150f, RealmArt.EssenceLight.WithAlpha(0.6f)), Icon("essence", 72f)).As(out _startMarkerForEssenceCounting),
            Text(out _essencesCollectedText, Theme.Heading).Aligned(Alignment.Left).Flexible(),
            Text(out _essenceCounterText, Theme.Title with { Size = 38f, Color = Theme.Gold }).OneLine())
        .Padded(new Padding(Theme.Padding, Theme.Gap, Theme.Margin, Theme.Gap)).On(PlateStyle.RealmPanel);

    static Node Radiance()
    {
        var halo = Picture(out var ring, 440f, DragonArt.Load("Halo"));
        ring.Color = DragonArt.Gold.WithAlpha(0.55f);
        return Box(0f, 0f,
            halo.With(new ClipPlayer(new Clip("Turn", 120f, loops: true).Spin(halo))),
            new Node("Stardust").With(new ParticleSystem(DragonArt.Stardust with { Rate = 12f, Radius = 230f, Prewarm = true })));
    }
}
