/*
 * Pairs a currency symbol with its position relative to the amount. The table is filled through
 * the primary constructor, and the constructor that takes a code copies symbol and position out of
 * that table. An unknown code still gives a usable object, which IsValid tells apart by its
 * symbol.
 */
namespace Pellumar.Game.Foundation;

/// <summary>How an amount of a real currency is shown.</summary>
/// <param name="pre">Whether the symbol stands before the amount.</param>
public sealed class CurrencyClass(string symbol, bool pre)
{
    /// <summary>
    /// Doubles as the mark of an unknown currency, so no entry in the table may use it as its
    /// symbol.
    /// </summary>
    const string UnknownSymbol = "?";

    /// <summary>
    /// Keys are matched exactly, in capitals. Entries must use the two-argument constructor,
    /// because the one that takes a code reads this table, which is still null while it is being
    /// filled. Symbols are not unique: USD, COP, ARS and CLP share "$", so a symbol cannot be
    /// turned back into a code.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, CurrencyClass> SupportedCurrencies = new Dictionary<string, CurrencyClass>
    {
        ["USD"] = new("$", true),
        ["SGD"] = new("S$", true),
        ["RON"] = new("LEU", false),
        ["EUR"] = new("€", true),
        ["TRY"] = new("₺", true),
        ["SEK"] = new("kr", false),
        ["ZAR"] = new("R", true),
        ["BHD"] = new("BD", true),
        ["HKD"] = new("HK$", true),
        ["CHF"] = new("Fr.", false),
        ["NIO"] = new("C$", true),
        ["JPY"] = new("¥", true),
        ["ISK"] = new("kr;", false),
        ["TWD"] = new("NT$", true),
        ["NZD"] = new("NZ$", true),
        ["CZK"] = new("Kč", true),
        ["AUD"] = new("A$", true),
        ["THB"] = new("฿", true),
        ["BOB"] = new("Bs", true),
        ["BRL"] = new("B$", true),
        ["MXN"] = new("Mex$", true),
        ["ILS"] = new("₪", true),
        ["JOD"] = new("JD", false),
        ["HNL"] = new("L", true),
        ["MOP"] = new("MOP$", true),
        ["COP"] = new("$", true),
        ["UYU"] = new("$U", true),
        ["CRC"] = new("₡", true),
        ["DKK"] = new("kr", false),
        ["QAR"] = new("QR", false),
        ["PYG"] = new("₲", true),
        ["EGP"] = new("E£", true),
        ["CAD"] = new("C$", true),
        ["LVL"] = new("Ls", true),
        ["INR"] = new("₹", true),
        ["LTL"] = new("Lt;", false),
        ["KRW"] = new("₩", true),
        ["GTQ"] = new("Q", true),
        ["AED"] = new("AED", false),
        ["VEF"] = new("Bs.F.", true),
        ["SAR"] = new("SR", false),
        ["NOK"] = new("kr", false),
        ["UAH"] = new("₴", true),
        ["DOP"] = new("RD$", true),
        ["CNY"] = new("¥", true),
        ["BGN"] = new("lev", false),
        ["ARS"] = new("$", true),
        ["PLN"] = new("zŁ", false),
        ["GBP"] = new("£", true),
        ["PEN"] = new("S/.", false),
        ["PHP"] = new("PhP", false),
        ["VND"] = new("₫", false),
        ["RUB"] = new("pyБ", false),
        ["RSD"] = new("RSD", false),
        ["HUF"] = new("Ft", false),
        ["MYR"] = new("RM", true),
        ["CLP"] = new("$", true),
        ["HRK"] = new("kn", false),
        ["IDR"] = new("Rp", true),
    };

    /// <summary>
    /// "SEK" gives "kr" after the amount; a code that is not in the table gives "?" before it. A
    /// null code throws, as the dictionary does not accept a null key.
    /// </summary>
    public CurrencyClass(string isoCode)
        : this(SupportedCurrencies.GetValueOrDefault(isoCode)?.Symbol ?? UnknownSymbol, SupportedCurrencies.GetValueOrDefault(isoCode)?.Pre ?? true)
    {
    }

    public string Symbol => symbol;
    public bool Pre => pre;
    public bool IsValid => symbol != UnknownSymbol;
}
