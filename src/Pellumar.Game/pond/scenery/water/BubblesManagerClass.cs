namespace Pellumar.Game.Pond;

/// <summary>
/// Keeps a cloud of bubbles round the koi. Each has a depth, kept in its z, that sets its size, its strength and how far
/// it slides against the koi's movement; one that is left behind comes back ahead, or from the koi's tail.
/// </summary>
public sealed class BubblesManagerClass
{
    const float BUBBLE_MAX_SIZE = 5f;
    const float SCALE_MIN = 0.1f;
    const float SCALE_MAX = 0.9f;
    const float ALPHA_MIN = 0.7f;
    const float ALPHA_MAX = 0.9f;
    const float PARALLAX_RATIO = 0.5f;
    const float NO_SPAWN_ZONE_THRESHOLD = 0.8f;

    // Units a second.
    const float FastestDrift = 3f;

    static readonly Vector2 ScreenSize = new(Stage.Width, Stage.Height);
    static readonly Vector2 MaxDistanceFromFish = ScreenSize * NO_SPAWN_ZONE_THRESHOLD;

    ParticleSystem? _bubbleParticleSystem;
    Particle[] _particleArray = [];
    Vector2[] _flow = [];
    Vector2 _fishPosition;
    float _bubbleZPosition;
    bool _initialisedBubblePositionsOnFirstFrame;
    bool _respawnFromCenterAllowed = true;

    /// <summary>The particle system to hand to <see cref="Initialise"/>.</summary>
    public static ParticleSystem MakeParticles()
    {
        const int Count = 64;

        // The picture is mostly the clear space round the bubble's rim.
        var settings = new ParticleSettings
        {
            MaxParticles = Count,
            Burst = Count,
            Loops = false,
            Lifetime = float.PositiveInfinity,
            Size = 0,
            SizeOverLife = [2.4f, 2.4f],
            InWorldSpace = true,
        };
        return new Node("Bubbles").At(0f, 0f, SceneryDepth.Bubbles).Add(new ParticleSystem(settings));
    }

    public void Initialise(ParticleSystem inParticles, bool inHasFishNoSpawnUnder)
    {
        (_bubbleParticleSystem, _respawnFromCenterAllowed) = (inParticles, inHasFishNoSpawnUnder);
        _bubbleZPosition = inParticles.Node.WorldPosition.Z;
        inParticles.Settings.Texture = AssetBundleManager.LoadAsset<Texture>("qjassets", "BubbleParticle");
        _particleArray = new Particle[inParticles.Settings.MaxParticles];
        _flow = new Vector2[_particleArray.Length];
    }

    /// <summary>Takes the point that they stay round, its movement since the last frame, and the tail's place as seen from it.</summary>
    public void FrameUpdate(
        float inFishPositionX, float inFishPositionY, float inFishDistanceOffsetX, float inFishDistanceOffsetY, float inTailPositionX, float inTailPositionY)
    {
        _fishPosition = new Vector2(inFishPositionX, inFishPositionY);
        if (_initialisedBubblePositionsOnFirstFrame)
        {
            for (int i = 0; i < _particleArray.Length; i++)
            {
                if (!Move(i, new Vector2(inFishDistanceOffsetX, inFishDistanceOffsetY)))
                    resetBubble(i, false, inTailPositionX, inTailPositionY);
            }
        }
        else if (_bubbleParticleSystem is { Particles.IsEmpty: false })
        {
            UpdateMaxDistanceFromGenerator();
            _initialisedBubblePositionsOnFirstFrame = true;
        }
        SetBubbles();
    }

    public void resetBubble(int inBubbleIndex, bool inIsNewBubble, float inTailPositionX, float inTailPositionY)
    {
        float depth = Rng.Value;
        var inScreens = Within(NO_SPAWN_ZONE_THRESHOLD);
        bool wouldPopIntoView = !inIsNewBubble && MathF.Abs(inScreens.X) < 0.5f && MathF.Abs(inScreens.Y) < 0.5f;
        var offset = wouldPopIntoView && _respawnFromCenterAllowed ? new Vector2(inTailPositionX, inTailPositionY) : inScreens * ScreenSize;
        _particleArray[inBubbleIndex] = new Particle
        {
            Position = new Vector3(_fishPosition + offset, _bubbleZPosition + depth),
            Color = Color.White.WithAlpha(Maths.Lerp(ALPHA_MIN, ALPHA_MAX, depth)),
            Size = Maths.Lerp(SCALE_MIN, SCALE_MAX, depth) * BUBBLE_MAX_SIZE,
            Lifetime = float.PositiveInfinity,
        };
        _flow[inBubbleIndex] = Within(FastestDrift);
    }

    /// <summary>Puts the bubbles back into the particle system, which empties whenever the pond is put away.</summary>
    public void SetBubbles()
    {
        if (_initialisedBubblePositionsOnFirstFrame)
            _bubbleParticleSystem!.SetParticles(_particleArray);
    }

    /// <summary>Scatters them all afresh.</summary>
    public void UpdateMaxDistanceFromGenerator()
    {
        for (int i = 0; i < _particleArray.Length; i++)
            resetBubble(i, true, 0f, 0f);
    }

    static Vector2 Within(float reach) => new(Rng.Range(-reach, reach), Rng.Range(-reach, reach));

    /// <summary>False when the bubble has been left behind.</summary>
    bool Move(int index, Vector2 koiMovement)
    {
        ref var bubble = ref _particleArray[index];
        float depth = bubble.Position.Z - _bubbleZPosition;
        bubble.Position -= new Vector3(koiMovement * PARALLAX_RATIO * depth + _flow[index] * Time.Delta, 0f);
        return Vector2.LessThanOrEqualAll(Vector2.Abs(bubble.Position.XY() - _fishPosition), MaxDistanceFromFish);
    }
}
