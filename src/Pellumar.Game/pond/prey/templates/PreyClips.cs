namespace Pellumar.Game.Pond;

/// <summary>The movements that the prey's clips are made of.</summary>
static class PreyClips
{
    public static Clip Rotation(this Clip clip, Node[] pair, Curve degrees) => clip.Rotation(pair[0], degrees).Rotation(pair[1], degrees);

    /// <summary>Seen from above, a wing that beats up and down grows shorter and longer.</summary>
    public static Clip Flap(this Clip clip, Node[] pair, Curve span) => clip.ScaleY(pair[0], span).ScaleY(pair[1], span);

    /// <summary>Sends waves down a part, growing to <paramref name="reach"/> at its tip.</summary>
    /// <param name="stiff">The share of its length, from the front, that stays still.</param>
    /// <param name="waves">How many waves fit along it.</param>
    public static Clip Ripple(this Clip clip, LineRenderer part, float reach, float stiff = 0f, float waves = 0.7f, int cycles = 1) =>
        clip.Pose(progress =>
        {
            var spine = part.Points;
            for (int i = 0; i < spine.Length; i++)
            {
                float behind = 1f - (float)i / (spine.Length - 1);
                float freedom = Maths.InverseLerp(stiff, 1f, behind);
                spine[i].Y = reach * freedom * MathF.Sqrt(freedom) * MathF.Sin(MathF.Tau * (progress * cycles - behind * waves));
            }
        });
}
