/*
 * Keeps a balance in static fields, which exist once per TKind, so essence and pearl boxes don't
 * mix. An update event refreshes the copy, and each box picks it up through GetQuantity in its own
 * OnFrame.
 */
namespace Pellumar.Game.Ui;

/// <summary>All boxes of one kind share one copy of their balance and one subscription to the record.</summary>
public abstract class HeaderBalanceClass<TKind> : HeaderCurrencyBaseClass where TKind : HeaderBalanceClass<TKind>, new()
{
    static int _cachedCurrencyQty = -1;
    static bool _staticInitialised;

    static HeaderBalanceClass() => GameStatics.OnReset(() => (_cachedCurrencyQty, _staticInitialised) = (-1, false));

    public override void Initialise()
    {
        base.Initialise();
        // The base call has already filled the copy; only the first box of a kind subscribes, and
        // its handler refreshes the value for the others.
        if (!_staticInitialised)
            Subscribe(GameClass.Obj.GameData);
        _staticInitialised = true;
    }

    protected static Node Make(out HeaderCurrencyBaseClass box, string icon, bool withPlus)
    {
        var kind = new TKind();
        box = kind;
        return kind.Build(icon, withPlus);
    }

    protected abstract int BalanceOf(GameDataClass inRecord);

    protected abstract void Subscribe(GameDataClass inRecord);

    protected override void CurrencyUpdateHandler(object? sender, EventArgs args) => _cachedCurrencyQty = BalanceOf(GameClass.Obj.GameData);

    protected override int GetQuantity() => _cachedCurrencyQty;
}
