/*
 * Carries a gauge's value and camera-follow flag as plain settable state. Make returns the node
 * and hands over its component through the out parameter, so the caller holds both.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class FullScreenCircularGaugeClass : EasyBehaviour
{
    public enum GaugeType { WOOING, HATCHING }
    public float Value { get; set; }
    public bool FollowCamera { get; set; }
    public static Node Make(out FullScreenCircularGaugeClass gauge) => new Node("RingGauge").With(new FullScreenCircularGaugeClass(), out gauge);
    public void Initialise() { }
    public void Hide(GaugeType inGaugeMode) { }
    public void HideImmediately() { }
    public void FrameUpdate() { }
}
