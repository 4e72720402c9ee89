/*
 * Makes stars that start at zero scale and lets a clip flash them. Twinkle adds one star's flash
 * to a clip, and Scatter spreads many stars around a centre with their starts spaced evenly over
 * the clip.
 */
namespace Pellumar.Game.Screens;

/// <summary>Four-pointed glints of light around a prize.</summary>
static class Sparkles
{
    /// <summary>
    /// In radians, about 137.5 degrees. Steps of this angle keep neighbouring stars from lining up.
    /// </summary>
    const float GoldenAngle = 2.39996f;

    /// <summary>Of the clip's length.</summary>
    const float Glint = 0.25f;

    public static Node Star(float size)
    {
        var star = Icon("sparkle", size);
        star.Scale = Vector2.Zero;
        return star;
    }

    public static Clip Twinkle(this Clip clip, Node star, float start) => clip.Pose(progress =>
    {
        // Runs from 0 to 1 during the glint and then stays at 1, where the star has no size.
        // Adding 1 before the remainder carries a late start over the loop's end: with start 0.9
        // and progress 0.1 it gives 0.2, so an age of 0.8.
        float age = MathF.Min((progress - start + 1f) % 1f / Glint, 1f);
        // Rounding can make the sine at the end slightly negative, which would mirror the star.
        star.Scale = new Vector2(MathF.Max(MathF.Sin(age * MathF.PI), 0f));
        star.Rotation = 60f * age;
    });

    /// <summary>Stars around a centre, which the clip lights in turn.</summary>
    public static Node Scatter(Clip clip, int count, float radius, float size)
    {
        var stars = new Node("Sparkles");
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            // The reach cycles through 0.6, 0.9, 0.7, 1.0 and 0.8 of the radius, and the sizes
            // below through a half, three quarters and the whole.
            float reach = radius * (0.6f + 0.1f * (i * 3 % 5));
            clip.Twinkle(stars.AddChild(Star(size * (i % 3 + 2) / 4f).At(cos * reach, sin * reach)), (float)i / count);
        }

        return stars;
    }
}
