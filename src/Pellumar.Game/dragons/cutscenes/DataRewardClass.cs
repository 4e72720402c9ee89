namespace Pellumar.Game.Dragons;

/// <summary>What the rewards popup is to celebrate.</summary>
/// <param name="inType">The reward's key in the pond data, such as "ascension" or "dragonRare07".</param>
public sealed class DataRewardClass(string inType, int inPatternIndex, int inBaseColor, int inSpotColor, CutsceneAscensionClass? inCutscene)
{
    public DataRewardClass(string inType, GeneticsClass inGenetics, CutsceneAscensionClass? inCutscene)
        : this(inType, inGenetics.SkinPatternIndex, inGenetics.ColourBaseIndex, inGenetics.ColourSpotIndex, inCutscene)
    {
    }

    public string Type => inType;
    public int PatternIndex => inPatternIndex;
    public int BaseColorIndex => inBaseColor;
    public int SpotColorIndex => inSpotColor;
    public KoiLook Look => new(inPatternIndex, inBaseColor, inSpotColor);
    public bool IsRare => GeneticsClass.IsRareColour(inSpotColor);

    /// <summary>The ascension that is still on screen, for the popup to dispose of.</summary>
    public CutsceneAscensionClass? Cutscene => inCutscene;
}
