/*
 * Works out which koi two parents can produce and reveals them one after another. SetParentData
 * must come before SetActive(true), which counts the combinations, opens that many places and
 * starts the Reveal routine. SetActive(false) stops the routine and empties the diagram. The
 * parents in _parentData and the places from the layout are the shared state.
 */
namespace Pellumar.Game.Screens;

/// <summary>An egg's parents and every koi that could come of them, with a tick on those already collected.</summary>
public sealed partial class PossibleOffspringsDiagramClass : Component
{
    /// <summary>
    /// The gap between two starts. A fade lasts 0.2 seconds, so neighbours overlap; two parents and
    /// eight offspring take about a second in all.
    /// </summary>
    const float SecondsPerKoi = 0.1f;

    GeneticsClass[] _parentData = [];

    /// <summary>The koi that was courting comes first, its partner second.</summary>
    public void SetParentData(string inParent1Data, string inParent2Data)
    {
        _parentData = [GeneticsClass.MakeFromString(inParent1Data), GeneticsClass.MakeFromString(inParent2Data)];
        _parentsLabel1.Text = FishNamesClass.PatternName(_parentData[0].SkinPatternIndex);
        _parentsLabel2.Text = FishNamesClass.PatternName(_parentData[1].SkinPatternIndex);
    }

    public void SetActive(bool inActive)
    {
        // Stopped before the koi are hidden, or an earlier Reveal would go on switching them back
        // on.
        StopAllRoutines();
        HideFish();
        // When inactive the list is empty, so the loop below closes every place.
        var permutations = inActive ? CreateOffspringPermutations() : [];
        for (int i = 0; i < _possibleOffsprings.Count; i++)
        {
            _possibleOffsprings[i].Holder.Active = i < permutations.Count;
            _possibleOffsprings[i].Tick.Active = false;
        }

        // Four koi or fewer fit in the first row, which then stands centred alone.
        _secondRow.Active = permutations.Count > PlacesPerRow;
        if (inActive)
            StartRoutine(Reveal(permutations));
    }

    /// <summary>
    /// Combines each distinct base colour, spot colour and pattern of the parents. If they share a
    /// base colour but differ in the other two, that gives 1 × 2 × 2 = 4 koi; identical parents
    /// give 1. Pattern changes fastest, and without parents the list is empty.
    /// </summary>
    public List<GeneticsClass> CreateOffspringPermutations() =>
    [
        .. from baseColour in _parentData.Select(parent => parent.ColourBaseIndex).Distinct()
           from spotColour in _parentData.Select(parent => parent.ColourSpotIndex).Distinct()
           from pattern in _parentData.Select(parent => parent.SkinPatternIndex).Distinct()
           select GeneticsClass.MakeFromSkin(new KoiLook(pattern, baseColour, spotColour)),
    ];

    static void FadeInFish(FishAnimationClass drawing, GeneticsClass koi)
    {
        drawing.Show(koi);
        drawing.Node.Active = true;
        drawing.alpha = 0f;
        new Tween(drawing, 0.2f).fadeTo(1f).Activate();
    }

    void HideFish()
    {
        _parent1.Node.Active = _parent2.Node.Active = false;
        _possibleOffsprings.ForEach(place => place.Koi.Node.Active = false);
    }

    IEnumerator<Wait> Reveal(List<GeneticsClass> permutations)
    {
        // Zip ends with the shorter side, so with no parent data nothing is drawn; below, it
        // leaves the surplus places alone.
        foreach (var (drawing, parent) in new[] { _parent1, _parent2 }.Zip(_parentData))
        {
            FadeInFish(drawing, parent);
            yield return Wait.Seconds(SecondsPerKoi);
        }

        foreach (var (place, koi) in _possibleOffsprings.Zip(permutations))
        {
            FadeInFish(place.Koi, koi);
            // Looked up as the koi appears, so the tick never shows before its koi.
            place.Tick.Active = GameClass.Obj.GameData.HaveFishInCollection(koi);
            yield return Wait.Seconds(SecondsPerKoi);
        }
    }
}
