/*
 * Moves its node to a given point and activates it, or deactivates it.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class ClickTapClass : EasyBehaviour
{
    public void Show(float inX, float inY) => Node.At(inX, inY).Active = true;
    public void Hide() => Node.Active = false;
    public void FrameUpdate(int inCurrentTime) { }
}
