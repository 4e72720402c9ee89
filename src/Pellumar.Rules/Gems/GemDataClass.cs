/*
 * Packs a gem's symbol and colour into one int and takes them apart with masks, so no table of
 * gems is needed. GemProgress matches gems by the symbol part and works out a missing colour from
 * the prey or gems that a recipe row takes in.
 */
namespace Pellumar.Rules;

/// <summary>A gem id holds its symbol in the low four bits and its colour in the next four.</summary>
public static class GemDataClass
{
    public const int SYMBOL_NOTHING = 0;
    public const int SYMBOL_TRIANGLE = 1;
    public const int SYMBOL_SQUARE = 2;
    public const int SYMBOL_HEXAGON = 3;
    public const int SYMBOL_CIRCLE = 4;
    public const int SYMBOL_TEARDROP = 5;
    public const int SYMBOL_DOUBLE_TRIANGLE = 6;
    public const int SYMBOL_DOUBLE_SQUARE = 7;
    public const int SYMBOL_DOUBLE_HEXAGON = 8;
    public const int SYMBOL_DOUBLE_CIRCLE = 9;
    public const int SYMBOL_DOUBLE_TEARDROP = 10;

    /// <summary>
    /// Colours are already shifted into the high four bits, so they combine with a symbol as they
    /// stand.
    /// </summary>
    public const int COLOUR_NOTHING = 0;
    public const int COLOUR_WHITE = 16;
    public const int COLOUR_RED = 32;
    public const int COLOUR_BLUE = 48;
    public const int COLOUR_YELLOW = 64;
    public const int COLOUR_PURPLE = 80;
    public const int COLOUR_ORANGE = 96;

    public static int GemSymbolFromID(int id) => id & 0x0F;

    public static int GemColourFromID(int id) => id & 0xF0;

    public static bool GemHasNoColour(int id) => GemColourFromID(id) == COLOUR_NOTHING;

    /// <summary>
    /// A plain OR, so the symbol must stay below 16 and the colour must be a COLOUR_ value: 3 | 48
    /// gives 51.
    /// </summary>
    public static int GemIDFromSymbolAndColour(int symbol, int colour) => symbol | colour;

    /// <summary>
    /// The colour moved down to 0 to 15, unlike GemColourFromID: 51 gives 3 here and 48 there.
    /// </summary>
    public static int GemColourIndexFromID(int id) => (id >> 4) & 15;

    /// <summary>
    /// An unlisted prey gives COLOUR_NOTHING, which GemProgress skips when it looks for a row's
    /// first real colour.
    /// </summary>
    public static int GemColourFromPreyID(int preyId) => preyId switch
    {
        1 or 12 or 19 or 20 or 22 => COLOUR_WHITE,
        2 or 4 or 10 or 11 => COLOUR_RED,
        3 or 6 or 9 or 14 => COLOUR_BLUE,
        7 or 8 or 13 or 23 => COLOUR_YELLOW,
        5 or 15 or 17 => COLOUR_PURPLE,
        16 or 18 or 21 => COLOUR_ORANGE,
        _ => COLOUR_NOTHING,
    };

    /// <summary>
    /// A double symbol shares the texture of its single one.
    /// </summary>
    public static string GemSymbolTextureNameFromID(int id) => GemSymbolFromID(id) switch
    {
        SYMBOL_SQUARE or SYMBOL_DOUBLE_SQUARE => "symbol1",
        SYMBOL_CIRCLE or SYMBOL_DOUBLE_CIRCLE => "symbol2",
        SYMBOL_HEXAGON or SYMBOL_DOUBLE_HEXAGON => "symbol3",
        SYMBOL_TEARDROP or SYMBOL_DOUBLE_TEARDROP => "symbol4",
        SYMBOL_TRIANGLE or SYMBOL_DOUBLE_TRIANGLE => "symbol5",
        _ => "",
    };

    public static string GemColourTextureNameFromID(int id) => GemColourFromID(id) switch
    {
        COLOUR_BLUE => "gemBase1",
        COLOUR_RED => "gemBase2",
        COLOUR_WHITE => "gemBase3",
        COLOUR_YELLOW => "gemBase4",
        COLOUR_PURPLE => "gemBase5",
        COLOUR_ORANGE => "gemBase6",
        _ => "",
    };
}
