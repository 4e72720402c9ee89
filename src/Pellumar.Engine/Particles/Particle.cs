namespace Pellumar.Engine;

/// <summary>One particle, in its system's space: the world's, or its node's.</summary>
public record struct Particle
{
    /// <summary>Z is never drawn or changed; it is free for whoever places particles by hand.</summary>
    public Vector3 Position { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>Its width, before the system's curve over life.</summary>
    public float Size { get; set; }

    public Color Color { get; set; }

    /// <summary>Degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public float Age { get; set; }

    /// <summary>Seconds in all; infinite for a particle that stays.</summary>
    public float Lifetime { get; set; }

    /// <summary>From 0 to 1; sets each particle's sway apart.</summary>
    public float Phase { get; set; }
}
