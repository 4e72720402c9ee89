/*
 * Turns picked-up essences and the dragon's returns into stars, lines and hints. An essence event
 * spawns a star, while FrameUpdate looks for older stars within reach; both paths draw a line if
 * one is needed and end in Activate, which moves the next line's starting point, marks the star as
 * touched and fires hints. Init must supply the pools before FrameUpdate or RuntimeReset runs.
 * RuntimeReset hides the nodes and keeps the pools for the next run, while the static reset drops
 * the pools as well.
 */
namespace Pellumar.Game.Dragons;

/// <summary>Draws the dragon's path as a constellation: a star for each essence, and a line to it from the star touched before.</summary>
public static partial class ConstellationManager
{
    /// <summary>
    /// Compared with squared distances: a star is touched within about 63 units and released at
    /// 100. The gap keeps a dragon hovering at the edge from touching the same star over and over.
    /// </summary>
    const int TRIGGER_RANGE = 4000;
    const float MIN_RESET_LAST_TRIGGERED_SQ_MAG = 10000f;
    const float HintPulseTimer = 3f;

    static readonly List<ConstellationStar> _activeStars = [];
    static TemplatePool<ConstellationStar> _starPool = null!;
    static Vector2 _lastActivatedV2;
    static float HintPulseInterval;

    /// <summary>It cannot be touched again until the dragon has left it.</summary>
    static ConstellationStar? _lastTriggeredStar;

    /// <summary>
    /// Unlike _lastTriggeredStar, it is kept when the dragon leaves, so hints go on pulsing from
    /// the star touched last.
    /// </summary>
    static ConstellationStar? _lastTriggeredStarForTimedPulse;

    static ConstellationManager() => GameStatics.OnReset(() =>
    {
        Forget();
        (_starPool, _linePool) = (null!, null!);
    });

    public static void Init(Func<Node> inStarTemplate, Node inHolder, Func<Node> inLineTemplate, Node inLineHolder)
    {
        // A star counts as taken while it is in _activeStars, so Forget frees the stars by
        // clearing that list. A line counts as taken while its node is active.
        _starPool = new TemplatePool<ConstellationStar>(inStarTemplate, inHolder, _activeStars.Contains);
        _linePool = new TemplatePool<ConstellationLine>(inLineTemplate, inLineHolder, line => line.Node.Active);
        Essence.OnEssenceActivated += OnEssenceTouched;
        DragonPondClass.OnZoomOutStart += OnZoomOutStartHandler;
    }

    public static void FrameUpdate(Vector2 inDragonV2)
    {
        for (int i = _activeStars.Count - 1; i >= 0; i--)
        {
            var star = _activeStars[i];
            if (star != _lastTriggeredStar && Vector2.DistanceSquared(star.Node.WorldXY, inDragonV2) < TRIGGER_RANGE)
                Revisit(star);
        }

        GrowLines();
        WidenLines();
        if (_lastTriggeredStar is { } last && Vector2.DistanceSquared(last.Node.WorldXY, inDragonV2) >= MIN_RESET_LAST_TRIGGERED_SQ_MAG)
            _lastTriggeredStar = null;

        if (_lastTriggeredStarForTimedPulse is not { } beacon)
            return;
        if (HintPulseInterval > HintPulseTimer)
            FireHints(beacon);
        else
            HintPulseInterval += Time.Delta;
    }

    public static void RuntimeReset()
    {
        foreach (var line in _linePool)
        {
            line.Node.Active = false;
            line.Width = ConstellationLine.OriginalWidth;
        }
        foreach (var star in _activeStars)
            star.RuntimeReset();
        // Comes last, since it empties the list that the loop above walks.
        Forget();
    }

    static void Forget()
    {
        _activeStars.Clear();
        _linesBeingDrawn.Clear();
        _lastTriggeredStar = _lastTriggeredStarForTimedPulse = null;
        _targetLineWidth = null;
    }

    static void OnEssenceTouched(Essence inEssence)
    {
        var star = SpawnStar(inEssence.Node.WorldXY);
        // The list already holds the new star, so a count of 1 means there is no earlier star to
        // draw from. Otherwise GrowLines plays the appearance once the line arrives.
        if (_activeStars.Count == 1)
            star.PlayAppearAnim();
        else
            AddLineToDraw(star, inIsNewStar: true);
        Activate(star);
    }

    static void Revisit(ConstellationStar star)
    {
        // A lone star is itself the last activated one, and a line to it would have no length.
        if (_activeStars.Count > 1 && !DoesConnectionExist(_lastActivatedV2, star.Node.WorldXY))
            AddLineToDraw(star, inIsNewStar: false);
        star.PlayDragonTouchedAnim();
        Activate(star);
    }

    static void Activate(ConstellationStar star)
    {
        _lastActivatedV2 = star.Node.WorldXY;
        TriggerStar(star);
        FireHints(star);
        AudioClass.Play("Vael_SFX_Essence_PickUp");
    }

    static ConstellationStar SpawnStar(Vector2 inPosition)
    {
        var star = _starPool.Get();
        _activeStars.Add(star);
        star.Node.At(inPosition.X, inPosition.Y).Active = true;
        return star;
    }

    static void TriggerStar(ConstellationStar inStar) => _lastTriggeredStar = _lastTriggeredStarForTimedPulse = inStar;

    static void FireHints(ConstellationStar star)
    {
        // Each burst restarts the timer, so a touch puts off the next timed pulse by the full
        // three seconds.
        HintPulseInterval = 0f;
        Essence.FireEssenceHints(star.Node.WorldXY);
    }

    static void OnZoomOutStartHandler()
    {
        foreach (var star in _activeStars)
            star.Twinkle();
    }
}
