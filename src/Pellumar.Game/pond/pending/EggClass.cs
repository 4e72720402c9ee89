/*
 * Keeps an egg's mode and genetics for callers to read. Initialise stores the mode and does not
 * read the egg data, and Genetics stays null until Hatch stores the value it is given.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class EggClass : EasyBehaviour
{
    public const float IN_POND_EGG_SCALE = 0.58f;
    public enum EggMode { UI, GAME_INTRO_SEQUENCE, HATCH_TO_FISH, INCUBATING }
    public EggMode Mode { get; private set; }
    public int Id => 0;
    public int EggCollectionEventType { get; set; }
    public GeneticsClass? Genetics { get; private set; }
    public float HatchingAnimationCompleteFactor => 0f;
    public void Initialise(EggDataClass inEggData, EggMode inEggMode) => Mode = inEggMode;
    public void LaunchNewEgg(PondClass inPond, FishControlClass? inParent1, FishControlClass? inParent2) { }
    public void Hatch(GeneticsClass inGenetics) => Genetics = inGenetics;
    public void FrameUpdate() { }
    public void FadeToDestroy() { }
}
