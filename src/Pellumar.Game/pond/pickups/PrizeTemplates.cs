/*
 * Builds the prizes shown over a treasure flower, all from the one recipe in Prize: rays, a
 * ripple, a bubble, an icon and sparks under a body node. Two clips run at different levels. Hover
 * moves the parts inside the body and loops, while Appear scales the body once, so neither
 * overwrites the other's scale.
 */
namespace Pellumar.Game.Pond;

/// <summary>The prizes that float above an open treasure flower.</summary>
internal static class PrizeTemplates
{
    /// <summary>
    /// A depth far greater than those of the other parts, so the rays are drawn behind them and the
    /// flower too.
    /// </summary>
    const float BehindFlower = 60f;

    public static Node SpeedEnergy() => Prize("SpeedEnergy", "boost-speed", 0.52f, Color.Hex(0xffa03c));

    public static Node AgilityEnergy() => Prize("AgilityEnergy", "boost-agility", 0.52f, Color.Hex(0xb78cff));

    public static Node PearlSparkle() => Prize("PearlSparkle", "Large_Pearl", 1f, Theme.Sky);

    /// <summary>The same setting with nothing in it, to go behind a gem.</summary>
    public static Node EmptyBubble(Color tint) => Prize("Bubble", null, 1f, tint);

    static Node Prize(string name, string? picture, float scale, Color tint)
    {
        var rays = new Node("Rays") { Z = BehindFlower, Scale = new Vector2(1.15f) }.With(Light("rays", tint));
        var ripple = new Node("Ripple") { Z = 0.02f }.With(Light("ripple", tint));
        var bubble = new Node("Bubble") { Z = 0.01f }.With(new SpriteRenderer(IconSprite("PrizeBubble")));
        // With no picture the icon node is still made, empty, because the hover clip moves it.
        var icon = new Node("Icon").With(new SpriteRenderer(picture is null ? null : IconSprite(picture)));
        var hover = new Clip("Hover", 8f, loops: true)
            .Spin(rays, 180f)
            .Scale(bubble, Curve.Wave(0.03f, 1f, cycles: 4, lag: 0.2f))
            .Scale(icon, Curve.Wave(0.05f * scale, scale, cycles: 4))
            .Rotation(icon, Curve.Wave(7f, cycles: 3))
            .Pose(progress =>
            {
                // Four ripples in each loop, each running from 0 to 1. At progress 0.3 this is 1.2
                // % 1 = 0.2, giving scale 0.88 and opacity of about 0.28.
                float spread = progress * 4f % 1f;
                ripple.Scale = new Vector2(0.6f + 1.4f * spread);
                // Zero at both ends of a ripple, so its jump back to the small size is not seen.
                ripple.Get<SpriteRenderer>()!.Alpha = 0.6f * MathF.Sin(MathF.PI * spread) * (1f - spread);
            });

        var body = new Node("Body").With(rays, ripple, bubble, icon, Sparks(tint)).With(new ClipPlayer(hover));
        // Pops in from nothing, goes past full size to 1.12 and settles at 1.
        return new Node(name).With(body).With(new ClipPlayer(new Clip("Appear", 0.6f).Scale(body, [0f, 0.9f, 1.12f, 1f])));
    }

    /// <summary>
    /// Set slightly in front of the icon, with the particles born in a ring around it and blended
    /// additively.
    /// </summary>
    static Node Sparks(Color tint) => new Node("Sparks") { Z = -0.01f }.With(new ParticleSystem(new ParticleSettings
    {
        Texture = IconSprite("sparkle")?.Texture,
        Blend = Blend.Additive,
        MaxParticles = 16,
        Rate = 7,
        Radius = 34,
        Hollow = 0.6f,
        Speed = (10, 26),
        Size = (10, 22),
        Lifetime = (0.9f, 1.6f),
        Color = [tint, Color.White],
        SizeOverLife = [0, 1, 0.7f, 0],
    }));

    static SpriteRenderer Light(string picture, Color color) => new(IconSprite(picture)) { Color = color, Material = Material.Additive };
}
