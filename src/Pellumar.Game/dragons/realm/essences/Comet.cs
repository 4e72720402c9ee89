/*
 * Builds a light with a head, a tail and sparks, and manages how it burns out. Light makes a comet
 * ready and BurnOut fades it, so one node can serve many flights: its user calls Light at the
 * start of each and BurnOut at the end.
 */
namespace Pellumar.Game.Dragons;

/// <summary>A flying light that sheds sparks: a hint, or an essence on its way to a counter.</summary>
public sealed class Comet(ParticleSystem sparks, Node head) : Component
{
    Routine? _burningOut;

    public static Node Make(string name, Color color, float size)
    {
        var sparks = new ParticleSystem(RealmArt.Sparks with
        {
            Rate = 16f * size,
            RateOverDistance = 0.16f * size,
            Radius = 9f * size,
            Speed = (4f, 26f),
        });
        var head = new Node("Head").With(RealmArt.Light("Bloom", 110f * size, color), RealmArt.Light("Spark", 64f * size, Color.White));
        return new Node(name).Hidden().With(sparks).With(new Comet(sparks, head)).With(
            new Node("Tail").With(RealmTemplates.Tail(color, 30f * size, 0.45f)), head);
    }

    /// <summary>
    /// Stopping the old burn-out matters on reuse: its callback could otherwise still come and put
    /// away a comet that is flying again.
    /// </summary>
    public void Light()
    {
        _burningOut?.Stop();
        sparks.Emits = true;
        head.Scale = Vector2.One;
    }

    /// <summary>Stops shedding sparks, and calls back once the last of them has faded.</summary>
    public void BurnOut(BasicCallback done) => _burningOut = DelayedCallUtility.StartRoutineImmediate(Fade(done));

    IEnumerator<Wait> Fade(BasicCallback done)
    {
        float lifetime = sparks.Settings.Lifetime.Max;
        // The head shrinks during the first 35% of the longest spark lifetime, while sparks are
        // still shed. With a lifetime of 1 second that takes 0.35 and the wait below 1.65, so the
        // callback comes about 2 seconds after the start.
        float glow = 0.35f * lifetime;
        for (float elapsed = 0f; elapsed < glow; elapsed += Time.Delta)
        {
            head.Scale = new Vector2(1f - elapsed / glow);
            yield return Wait.Frame;
        }

        head.Scale = Vector2.Zero;
        sparks.Emits = false;
        yield return Wait.Seconds(2f * lifetime - glow);
        done();
    }
}
