/*
 * Keeps 160 stars in a box around the dragon and makes them twinkle. Initialise must come first,
 * and ShowStars then lets FrameUpdate work: the first pass places the stars, and later ones
 * twinkle those inside the box and replace those outside it. _twinkleState runs beside
 * _particleArray by index, and a star's Z carries its magnitude from ResetStar to Twinkle.
 * RuntimeReset clears the picture and stops the updates until ShowStars is called again.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The twinkling stars around the dragon. One that is left behind comes back somewhere near, and fades in.</summary>
public sealed class StarsManagerClass
{
    const float STAR_MAX_SIZE = 5f;
    const float SCALE_MIN = 0.5f;
    const float SCALE_MAX = 0.9f;
    const float STAR_Z_OFFSET = 590f;
    const float NO_SPAWN_ZONE_THRESHOLD = 0.8f;
    const int Count = 160;
    const float TwinklesASecond = 1.5f;

    /// <summary>A twinkle runs from 2 down to 0, and the star is dark at 1.</summary>
    readonly float[] _twinkleState = new float[Count];

    readonly Particle[] _particleArray = new Particle[Count];
    ParticleSystem _starsParticleSystem = null!;
    Vector2 _maxDistanceFromDragon;
    bool _initialisedStarPositionsOnFirstFrame;
    bool _showStars;

    public static Node MakeHolder() => new Node("Stars") { Z = STAR_Z_OFFSET, Layer = Layers.Space }
        .With(new ParticleSystem(new ParticleSettings { MaxParticles = Count, Blend = Blend.Additive, InWorldSpace = true }));

    public void Initialise(Node inStarsHolder, float inScreenWidth, float inScreenHeight)
    {
        _starsParticleSystem = inStarsHolder.Get<ParticleSystem>()!;
        _starsParticleSystem.Settings.Texture = AssetBundleManager.LoadSprite("qjassets", "BubbleParticle")?.Texture;
        // A limit for each axis, not a radius: a screen 600 wide keeps stars up to 480 to either
        // side of the dragon.
        _maxDistanceFromDragon = new Vector2(inScreenWidth, inScreenHeight) * NO_SPAWN_ZONE_THRESHOLD;
    }

    public void ShowStars() => _showStars = true;

    public void RuntimeReset()
    {
        _starsParticleSystem.Clear();
        _showStars = _initialisedStarPositionsOnFirstFrame = false;
    }

    public void FrameUpdate(float inDragonPositionX, float inDragonPositionY, float inElapsedSeconds)
    {
        if (!_showStars)
            return;

        for (int i = 0; i < Count; i++)
        {
            var away = Vector2.Abs(_particleArray[i].Position.XY() - new Vector2(inDragonPositionX, inDragonPositionY));
            if (!_initialisedStarPositionsOnFirstFrame || away.X > _maxDistanceFromDragon.X || away.Y > _maxDistanceFromDragon.Y)
                ResetStar(i, false, inDragonPositionX, inDragonPositionY);
            else
                Twinkle(ref _particleArray[i], ref _twinkleState[i], inElapsedSeconds);
        }
        // Set after the loop, so that the first pass places the whole array and not just its first
        // star.
        _initialisedStarPositionsOnFirstFrame = true;
        _starsParticleSystem.SetParticles(_particleArray);
    }

    /// <summary>
    /// The new place can be anywhere in the box, even in plain view, so a replaced star starts
    /// dark, with state 1, and fades in. With isNewStar it starts fully lit and at rest.
    /// </summary>
    public void ResetStar(int inStarIndex, bool isNewStar, float inDragonPosX, float inDragonPosY)
    {
        float magnitude = Rng.Value;
        var offset = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * _maxDistanceFromDragon;
        _twinkleState[inStarIndex] = isNewStar ? 0f : 1f;
        _particleArray[inStarIndex] = new Particle
        {
            Position = new Vector3(new Vector2(inDragonPosX, inDragonPosY) + offset, STAR_Z_OFFSET + magnitude),
            Size = STAR_MAX_SIZE * Maths.Lerp(SCALE_MIN, SCALE_MAX, magnitude),
            Color = Color.White.WithAlpha(isNewStar ? 1f : 0f),
            Lifetime = float.PositiveInfinity,
        };
    }

    /// <summary>Large stars twinkle quickly and seldom, small ones slowly and often.</summary>
    static void Twinkle(ref Particle star, ref float state, float seconds)
    {
        // Must undo exactly what ResetStar added to Z; the result runs from 0 for the smallest
        // star to 1 for the largest.
        float magnitude = star.Position.Z - STAR_Z_OFFSET;
        if (state > 0f)
        {
            // Magnitude 0 loses 0.25 a second, so a whole twinkle takes 8 seconds; magnitude 1
            // loses 0.75 and takes about 2.7. Alpha is the distance from 1, so 2 is lit, 1 dark
            // and 0 lit again, and a replaced star runs only the second half.
            state = MathF.Max(0f, state - (magnitude + 0.5f) * seconds * 0.5f);
            star.Color = Color.White.WithAlpha(MathF.Abs(state - 1f));
        }
        else if (Rng.Value < TwinklesASecond * (1f - magnitude) * seconds)
        {
            // The chance is scaled by the elapsed time, so the rate hardly depends on the frame
            // rate: a resting star of magnitude 0.5 starts about 0.75 twinkles a second, and one
            // of magnitude 1 none.
            state = 2f;
        }
    }
}
