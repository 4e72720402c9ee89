/*
 * Runs the comets that carry picked-up essences to the counter: Send launches one, FrameUpdate
 * moves those that are active, and Arrive reports the essence and lets its comet burn out.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The essences in flight to one counter.</summary>
public sealed class EssenceTrails(Func<Node> template, Node parent, BasicCallback arrived)
{
    readonly TemplatePool<AcceleratorV2> _pool = new(template, parent, trail => trail.Node.Active);

    /// <summary>From a point of the world to one of the parent's.</summary>
    public void Send(Vector2 from, Vector2 to, float acceleration)
    {
        var trail = _pool.Get();
        trail.Node.WorldXY = from;
        // A reused comet is still burnt out, with no head and no sparks, until it is lit.
        trail.Node.Get<Comet>()!.Light();
        trail.Accelerate(from.X, from.Y, to.X, to.Y, acceleration, Arrive);
    }

    public void FrameUpdate()
    {
        foreach (var trail in _pool)
        {
            if (trail.Node.Active)
                trail.FrameUpdate();
        }
    }

    public void RuntimeReset()
    {
        foreach (var trail in _pool)
            trail.RuntimeReset();
    }

    void Arrive(AcceleratorV2 trail)
    {
        // The arrival is reported at once, while the trail's own reset waits for the sparks to
        // fade.
        trail.Node.Get<Comet>()!.BurnOut(trail.RuntimeReset);
        arrived();
    }
}
