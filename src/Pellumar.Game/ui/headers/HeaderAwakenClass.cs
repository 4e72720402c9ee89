/*
 * Supplies the awaken balance and its update event to the shared header logic, and answers a tap
 * by toggling a tooltip instead of opening a popup.
 */
namespace Pellumar.Game.Ui;

/// <summary>The player's awaken orbs. They cannot be bought, so a tap says how to earn them.</summary>
public sealed class HeaderAwakenClass : HeaderBalanceClass<HeaderAwakenClass>
{
    Tooltip _tooltip = null!;

    /// <summary>
    /// The inner Make runs first and assigns box, so the cast in the argument finds the new
    /// HeaderAwakenClass.
    /// </summary>
    public static Node Make(out HeaderCurrencyBaseClass box) =>
        Make(out box, "awaken-orb", withPlus: false).With(Tooltip.Make(out ((HeaderAwakenClass)box)._tooltip));

    public override void Initialise()
    {
        base.Initialise();
        _tooltip.Text = Loc.T(
            "Earn Awaken Orbs by ascending Koi or through daily rewards. Use them to awaken your Dragons.", "IDS_AWAKEN_ORBS_DESC");
    }

    protected override int BalanceOf(GameDataClass inRecord) => inRecord.Awakens;

    protected override void Subscribe(GameDataClass inRecord) => inRecord.EVENT_AWAKENS_UPDATE += CurrencyUpdateHandler;

    protected override void OnTriggeredHandler() => _tooltip.Toggle();
}
