namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class PlayerFishClass
{
    public void Boost(int inAttribute, float inAdditionalDuration) { }
    public GeneticsClass? Genetics { get; init; }
}
