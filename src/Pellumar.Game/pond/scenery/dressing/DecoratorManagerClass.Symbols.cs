/*
 * Places the portals by seeded draws and shows them as the pond grows. CreateOrResetPondSymbols
 * gives the whole pool its places; ShowPondSymbol then adds them to Symbols, which must be filled
 * in index order.
 */
namespace Pellumar.Game.Pond;

public sealed partial class DecoratorManagerClass
{
    public const int MAX_SYMBOLS = 8;

    readonly RandomClass _symbolRandom = new();

    /// <summary>The portals shown so far. Symbol i grows the pond from size i, so the last is the next to open.</summary>
    public List<DecorationPondSymbolClass> Symbols { get; } = [];

    /// <summary>All of them, shown or not.</summary>
    public List<DecorationPondSymbolClass> SymbolPool { get; } = [];

    /// <summary>
    /// At size index 2, portals 0, 1 and 2 are due; ShowPondSymbol activates the first two only.
    /// </summary>
    bool IsSymbolDue => Symbols.Count <= Pond.PondSizeIndex && Symbols.Count < SymbolPool.Count;

    public void CreateOrResetPondSymbols()
    {
        for (int i = 0; i < MAX_SYMBOLS; i++)
        {
            if (i == SymbolPool.Count)
                SymbolPool.Add(TemplateInstantiator.Obj.MakeDecorationPondSymbol().Get<DecorationPondSymbolClass>()!);

            // Koi 12's portal 3 gets seed 123. With no koi, or a negative id, the seed is 1.
            _symbolRandom.SetSeed(KoiId is >= 0 and int fid ? (uint)(fid * 10 + i) : 1);
            _symbolRandom.GetInteger();
            Vector3 position;
            do
            {
                // Draws another angle until the portal is at least 667.5 units from the one
                // before, which therefore must be placed first.
                position = DecorationPondSymbolClass.GetPortalPosition(i, _symbolRandom.GetFloatRange(0f, MathF.Tau));
            }
            while (i > 0 && Vector2.Distance(position.XY(), SymbolPool[i - 1].Node.XY) < DecoratorGridClass.SLOP * 3f);
            SymbolPool[i].Initialise(i, false, position);
        }
    }

    public DecorationPondSymbolClass ShowPondSymbol(int inSymbolIndex)
    {
        var symbol = SymbolPool[inSymbolIndex];
        symbol.ShowSymbol();
        if (inSymbolIndex < Pond.PondSizeIndex)
            symbol.Activate();
        Symbols.Add(symbol);
        return symbol;
    }
}
