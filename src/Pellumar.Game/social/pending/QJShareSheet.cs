/*
 * Ignores share requests: the static methods can be called and do nothing, while ShareFish needs
 * an instance and Obj gives null.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class QJShareSheet : Component
{
    public static QJShareSheet? Obj => null;
    public void ShareFish(GeneticsClass inGenetics) { }
    public static void ShareVaelPond(Camera inCamera) { }

    public static void ShareDragon(int inPatternIndex, int inColorBaseIndex, int inSpotColorIndex, bool inJustAscended, string inScreenName) { }
}
