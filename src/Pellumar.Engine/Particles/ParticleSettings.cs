namespace Pellumar.Engine;

/// <summary>What a particle system emits, in units, seconds and degrees. Everything may be changed while it runs.</summary>
public sealed partial record ParticleSettings
{
    /// <summary>A soft dot when there is none. Particles keep its shape.</summary>
    public Texture? Texture { get; set; }

    public Blend Blend { get; set; }
    public int MaxParticles { get; set; } = 200;

    /// <summary>Whether particles stay where they were emitted when the node moves. If so, its scale doesn't affect them.</summary>
    public bool InWorldSpace { get; set; }

    public bool PlaysOnEnable { get; set; } = true;
    public bool Loops { get; set; } = true;

    /// <summary>The length of one round of emission.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts as if it had been running for a whole lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the node travels.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles are born within this distance of the node.</summary>
    public float Radius { get; set; }

    /// <summary>From 0, the whole disc, to 1, its rim alone.</summary>
    public float Hollow { get; set; }

    /// <summary>Particles are also spread over a rectangle of this size.</summary>
    public Vector2 Box { get; set; }

    /// <summary>The way they set off, anticlockwise from the node's x axis. With none, straight out from the centre.</summary>
    public Between? Direction { get; set; }

    /// <summary>Negative to draw them inward.</summary>
    public Between Speed { get; set; }

    public Between Lifetime { get; set; } = 1f;
    public Between Size { get; set; } = 10f;
    public Between Rotation { get; set; }
    public Between Spin { get; set; }

    /// <summary>Turns each picture's x axis the way the particle sets off.</summary>
    public bool FacesDirection { get; set; }

    /// <summary>Each particle takes its colour from anywhere along this.</summary>
    public Gradient Color { get; set; } = [];

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly they slow down; 1 loses about two thirds of the speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The speed of a lazy wandering that is added to their own.</summary>
    public float Sway { get; set; }

    public Curve? SizeOverLife { get; set; }
    public Curve? AlphaOverLife { get; set; }
    public Gradient? ColorOverLife { get; set; }
}
