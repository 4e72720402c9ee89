/*
 * Keeps the player's pond decorations as two tallies by decoration id, owned and placed, beside
 * the list of placed objects; PlaceDecoration and RemoveDecoration change the list and the placed
 * tally together.
 */
namespace Pellumar.Game.Data;

public sealed partial class GameDataClass
{
    /// <summary>Copies owned by decoration id, placed ones included.</summary>
    public Dictionary<int, int> DecorationsOwned { get; } = [];

    /// <summary>
    /// An id stays here with 0 after its last copy is removed; one not placed since loading is
    /// missing, which readers take as 0.
    /// </summary>
    public Dictionary<int, int> DecorationsPlaced { get; } = [];

    /// <summary>In draw order. The personal pond edits these very objects.</summary>
    public List<VaelPondDecorationDataClass> VaelPondDecorationPlacements { get; private set; } = [];

    /// <summary>
    /// With 3 owned and 2 placed this is true, with 3 placed false; an id not owned is false.
    /// </summary>
    public bool HasMoreDecorationOfType(int inTid) =>
        DecorationsOwned.TryGetValue(inTid, out int owned) && owned > DecorationsPlaced.GetValueOrDefault(inTid);

    public void IncrementDecorationOwned(int inTid) => DecorationsOwned[inTid] = DecorationsOwned.GetValueOrDefault(inTid) + 1;

    public void PlaceDecoration(VaelPondDecorationDataClass inDecoration)
    {
        VaelPondDecorationPlacements.Add(inDecoration);
        DecorationsPlaced[inDecoration.tid] = DecorationsPlaced.GetValueOrDefault(inDecoration.tid) + 1;
    }

    public void RemoveDecoration(VaelPondDecorationDataClass inDecoration)
    {
        VaelPondDecorationPlacements.Remove(inDecoration);
        if (DecorationsPlaced.ContainsKey(inDecoration.tid))
        {
            DecorationsPlaced[inDecoration.tid]--;
        }
    }
}
