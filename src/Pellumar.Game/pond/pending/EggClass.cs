namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class EggClass
{
    public enum EggMode { UI, GAME_INTRO_SEQUENCE, HATCH_TO_FISH, INCUBATING }
    public EggMode Mode { get; set; }
    public int CollectionEventType { get; set; }
    public GeneticsClass? PendingHatchling { get; set; }
}
