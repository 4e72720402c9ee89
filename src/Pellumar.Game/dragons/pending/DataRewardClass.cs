namespace Pellumar.Game.Dragons;

// Pending: the whole class.
public sealed class DataRewardClass
{
    public DataRewardClass(string inType, GeneticsClass inGenetics, CutsceneAscensionClass? inCutscene) { }
}
