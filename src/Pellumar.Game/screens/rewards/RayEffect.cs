/*
 * Layers a glow, two fans of rays and a scatter of sparkles into one node. Make builds them all
 * whatever the look, and AnimClip then switches the rays and sparkles on or off. One clip turns
 * the fans, while another makes the glow breathe and also lights the sparkles.
 */
namespace Pellumar.Game.Screens;

/// <summary>The light behind a prize.</summary>
public sealed class RayEffect : Component
{
    public enum Look { Glow = 1, Rays, RaysAndSparkles }

    Node _rays = null!, _sparkles = null!;

    /// <summary>
    /// The glow is not touched, so it belongs to all three looks.
    /// </summary>
    public Look AnimClip
    {
        set
        {
            _rays.Active = value != Look.Glow;
            _sparkles.Active = value == Look.RaysAndSparkles;
        }
    }

    /// <summary>It sits in the middle of its parent, and reaches beyond it.</summary>
    public static Node Make(out RayEffect effect, float size, Look look = Look.Rays)
    {
        var glow = Glow(size, size, Theme.Gold.WithAlpha(0.38f));
        var near = Fan(size, Theme.Gold.WithAlpha(0.5f));
        var far = Fan(size * 0.8f, Theme.Ivory.WithAlpha(0.22f));
        // A whole turn of 360 degrees ends where it began, so the loop shows no jump after its 80
        // seconds.
        var turn = new Clip("Turn", 80f, loops: true).Spin(near, -360f).Spin(far);
        var breath = new Clip("Breathe", 3.6f, loops: true).Scale(glow, Curve.Wave(0.06f, centre: 1f));
        // AnimClip has to come last: initialisers run in the order written, and its setter needs
        // both nodes in place.
        effect = new RayEffect
        {
            _rays = new Node("Rays").With(near, far).With(new ClipPlayer(turn) { PlaysOnEnable = true }),
            _sparkles = Sparkles.Scatter(breath, 16, size * 0.42f, 34f),
            AnimClip = look,
        };
        // The player for the breath sits on the root, outside the rays, so it does not depend on
        // whether they are active.
        return new Node("RayEffect").With(glow, effect._rays, effect._sparkles).With(effect).With(new ClipPlayer(breath) { PlaysOnEnable = true });
    }

    static Node Fan(float size, Color colour)
    {
        var fan = Picture(out var image, size, IconSprite("rays"));
        image.Color = colour;
        return fan;
    }
}
