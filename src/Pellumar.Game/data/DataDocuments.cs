using System.Runtime.CompilerServices;

namespace Pellumar.Game.Data;

/// <summary>The downloaded documents in the typed form that the shared rules take. Each is converted once.</summary>
public static class DataDocuments
{
    private static readonly ConditionalWeakTable<JsonView, object> Converted = [];

    public static PondData Pond => View(GameClass.Obj.PondData, PondData.Parse) ?? new PondData();

    public static ItemData Items => View(GameClass.Obj.ItemData, ItemData.Parse) ?? new ItemData();

    /// <summary>None until the recipes have been downloaded.</summary>
    public static GemsData? Gems => View(GameClass.Obj.GemsData, GemsData.Parse);

    private static T? View<T>(JsonView? document, Func<string, T> parse) where T : class =>
        document is { Exists: true } ? (T)Converted.GetOrAdd(document, static (json, parse) => parse(json.ToString()), parse) : null;
}
