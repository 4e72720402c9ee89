/*
 * Creates, reuses and removes the decorations in the pond. MakeDecoration takes one from the pool
 * for its template, hangs it under its layer's node, initialises it from its record and appends it
 * to the placed list; RemoveDecoration and ClearAllDecorations hand it back. The list and the
 * pools are static and so shared by all instances, while the layer nodes belong to the instance. A
 * decoration's index in the list is its draw order, which Renumber writes to the records.
 */
using static Pellumar.Game.MyPond.VPDecorationDataKeys;

namespace Pellumar.Game.MyPond;

/// <summary>Makes the personal pond's decorations from pools, and puts each on its depth layer.</summary>
/// <param name="inLayerList">One node for each layer, from the floor up.</param>
public sealed partial class VaelPondDecorationManagerClass(IReadOnlyList<Node> inLayerList) : Component
{
    /// <summary>
    /// These numbers index inLayerList and are compared by height, for the drop effect and for
    /// overlaps, so they must rise from the floor of the pond to the air.
    /// </summary>
    public const int PATTERN_LAYER = 0;
    public const int ROCK_LAYER = 1;
    public const int FLOOR_LAYER = 2;
    public const int MIDDLE_LAYER = 3;
    public const int TOP_LAYER = 4;
    public const int SURFACE_LAYER = 5;
    public const int ABOVE_SURFACE_LAYER = 6;
    public const int AIR_LAYER = 7;
    public const string TEMPLATE_ASSETBUNDLE_NAME = "qj2_server_decoration_prefabs";

    static readonly Dictionary<int, Pool<VaelPondDecorationClass>> _specialDecoPools = [];
    static readonly List<VaelPondDecorationClass> _placedDecorationList = [];
    /// <summary>
    /// Ordinary decorations share one pool, since they differ just in what Initialise sets. Special
    /// ones carry their own effect child and are pooled by tid.
    /// </summary>
    static Pool<VaelPondDecorationClass> _normalDecoPools = new();

    static VaelPondDecorationManagerClass() => GameStatics.OnReset(() =>
    {
        _specialDecoPools.Clear();
        _placedDecorationList.Clear();
        _normalDecoPools = new();
    });

    /// <summary>Everything in the pond, a preview too, in draw order.</summary>
    public static IReadOnlyList<VaelPondDecorationClass> PlacedDecorations => _placedDecorationList;

    public static bool HasSpecialTemplate(JsonView inNode) =>
        AssetBundleManager.DoesAssetBundleContainAsset(TEMPLATE_ASSETBUNDLE_NAME, inNode[TEMPLATE].Text);

    public static Pool<VaelPondDecorationClass> GetDecorationPool(int inTid) => GetDecorationPool(Entry(inTid));

    public static Pool<VaelPondDecorationClass> GetDecorationPool(JsonView inNode)
    {
        if (!HasSpecialTemplate(inNode))
            return _normalDecoPools;

        int tid = inNode[INDEX].AsInt;
        return _specialDecoPools.GetValueOrDefault(tid) ?? (_specialDecoPools[tid] = new());
    }

    /// <summary>False when the player's placements hold that very record already.</summary>
    public static bool SavePlacedDecorationToGameData(VaelPondDecorationDataClass inDecoData)
    {
        if (IsKept(inDecoData))
            return false;

        GameClass.Obj.GameData.PlaceDecoration(inDecoData);
        return true;
    }

    /// <summary>Whether the record is one of the player's placements, and so no preview.</summary>
    public static bool IsKept(VaelPondDecorationDataClass inDecoData) => GameClass.Obj.GameData.VaelPondDecorationPlacements.Contains(inDecoData);

    public static void RemoveDecoration(VaelPondDecorationClass inDecoration)
    {
        // A decoration that isn't in the list is left alone, so a second call can't release it
        // twice.
        if (!_placedDecorationList.Remove(inDecoration))
            return;

        // Switching the node off runs OnDisabled, which ends its animation and takes back its
        // weather and colours before the pool can give it out again.
        inDecoration.Node.Active = false;
        GetDecorationPool(inDecoration.Data.tid).Release(inDecoration);
        // Closes the gap: of z values 0, 1, 2 the removal of 1 leaves 0 and 1. The player's
        // placements still hold the removed record.
        Renumber();
    }

    /// <summary>
    /// Unlike RemoveDecoration, this doesn't renumber, so the records keep their z for the next
    /// time the pond is filled.
    /// </summary>
    public static void ClearAllDecorations()
    {
        for (int i = _placedDecorationList.Count - 1; i >= 0; i--)
            _placedDecorationList[i].Node.Active = false;
        _placedDecorationList.Clear();

        _normalDecoPools.ReleaseAll();
        foreach (var pool in _specialDecoPools.Values)
            pool.ReleaseAll();
    }

    /// <summary>A new decoration goes on top; a saved one keeps its z. None for a tid that the catalogue doesn't list.</summary>
    public VaelPondDecorationClass? MakeDecoration(VaelPondDecorationDataClass inDecoData, bool isNewDecoration)
    {
        var entry = Entry(inDecoData.tid);
        if (!entry.Exists)
            return null;

        int layer = LayerNamed(entry[LAYER].Text);
        var decoration = TakeFromPool(entry);
        decoration.Node.Name = entry[NAME].Text;
        // Comes before Initialise, which measures the second sprite's height from the parent
        // layer.
        decoration.Node.SetParent(inLayerList[layer]);
        // Sprites two and three belong to the next layers up. Past the last layer
        // ElementAtOrDefault gives null, and the sprite then gets no offset.
        decoration.Initialise(
            inDecoData, layer, [.. GetSprites(entry[TEMPLATE].Text).Select(DecorationAtlas.OnPage)],
            inLayerList.ElementAtOrDefault(layer + 1), inLayerList.ElementAtOrDefault(layer + 2));
        // A reused node was switched off when it was removed. It is enabled after Initialise, so
        // that OnEnabled sees the new record and a cleared stand-by flag.
        decoration.Node.Active = true;

        // Nothing is sorted here: saved records have to arrive in rising z for the list to match
        // the picture. For a new one Renumber turns its place at the end into its z.
        _placedDecorationList.Add(decoration);
        if (isNewDecoration)
            Renumber();
        return decoration;
    }

    static VaelPondDecorationClass TakeFromPool(JsonView entry)
    {
        var pool = GetDecorationPool(entry);
        if (pool.Get() is { } free)
            return free;

        var special = HasSpecialTemplate(entry) ? AssetBundleManager.LoadAsset<Node>(TEMPLATE_ASSETBUNDLE_NAME, entry[TEMPLATE].Text) : null;
        // Falls back to the ordinary template if there is no special one. The root node must carry
        // the decoration component, or the result would be null.
        var decoration = (special ?? VaelPondDecorationClass.Make()).Get<VaelPondDecorationClass>()!;
        // Added as in use, since the caller takes it at once.
        pool.Add(decoration, isActive: true);
        return decoration;
    }

    /// <summary>
    /// The match is exact, so a missing, unknown or differently cased name, such as "Top", lands on
    /// the floor layer.
    /// </summary>
    static int LayerNamed(string name) => name switch
    {
        "pattern" => PATTERN_LAYER,
        "rock" => ROCK_LAYER,
        "middle" => MIDDLE_LAYER,
        "top" => TOP_LAYER,
        "surface" => SURFACE_LAYER,
        "aboveSurface" => ABOVE_SURFACE_LAYER,
        "air" => AIR_LAYER,
        _ => FLOOR_LAYER,
    };
}
