/*
 * Draws, grows and widens the threads between stars. AddLineToDraw starts a line of no length at
 * the last activated star and queues it; GrowLines moves its end each frame and lets the star
 * react on arrival. WidenLines gives the pool's lines one shared width once a target is set.
 * DoesConnectionExist tells a revisit whether a link is already there.
 */
namespace Pellumar.Game.Dragons;

public static partial class ConstellationManager
{
    const float INTERSTELLAR_LINE_LOCAL_Z = 1f;
    const float GrowthSeconds = 0.4f;
    const float WideningPerSecond = 3f;

    static readonly List<DrawLineInfo> _linesBeingDrawn = [];
    static TemplatePool<ConstellationLine> _linePool = null!;
    static float _currentLineWidth;
    static float? _targetLineWidth;

    /// <summary>
    /// Restarts from the original width: at 3 units a second, a target of 6.5 takes one second. A
    /// target below 3.5 applies at the next update, without easing.
    /// </summary>
    public static void TweenLineWidth(float inTargetLineWidth) =>
        (_currentLineWidth, _targetLineWidth) = (ConstellationLine.OriginalWidth, inTargetLineWidth);

    /// <summary>
    /// Call it before Activate, which moves _lastActivatedV2 on to inStar; the line would otherwise
    /// start at its own end.
    /// </summary>
    static void AddLineToDraw(ConstellationStar inStar, bool inIsNewStar)
    {
        var line = _linePool.Get();
        line.Start = line.End = _lastActivatedV2;
        line.Node.At(0f, 0f, INTERSTELLAR_LINE_LOCAL_Z).Active = true;
        _linesBeingDrawn.Add(new DrawLineInfo(line, Time.Now, inStar, inIsNewStar));
    }

    /// <summary>
    /// A longer line that runs through both points counts too, and a growing one counts only as far
    /// as its end has got.
    /// </summary>
    static bool DoesConnectionExist(Vector2 inPointA, Vector2 inPointB)
    {
        foreach (var line in _linePool)
        {
            if (line.Node.Active && line.PassesThrough(inPointA) && line.PassesThrough(inPointB))
                return true;
        }
        return false;
    }

    static void GrowLines()
    {
        for (int i = 0; i < _linesBeingDrawn.Count; i++)
        {
            var (line, started, star, isNew) = _linesBeingDrawn[i];
            float grown = (Time.Now - started) / GrowthSeconds;
            if (grown < 1f)
            {
                line.End = Vector2.Lerp(line.Start, star.Node.WorldXY, grown);
                continue;
            }

            line.End = star.Node.WorldXY;
            // Stepping back keeps the entry that slides into this slot from being skipped.
            _linesBeingDrawn.RemoveAt(i--);
            if (isNew)
            {
                star.PlayAppearAnim();
                // The dragon may have left the star while the line grew. This marks it as touched
                // again, and the distance check later in FrameUpdate releases it if the dragon is
                // still far off.
                TriggerStar(star);
            }
            else
            {
                star.PlayLineTouchedAnim();
            }
        }
    }

    static void WidenLines()
    {
        if (_targetLineWidth is not { } target)
            return;

        // The target stays set, for the fading dragon may still drift over a star and draw one more line.
        _currentLineWidth = MathF.Min(target, _currentLineWidth + WideningPerSecond * Time.Delta);
        foreach (var line in _linePool)
            line.Width = _currentLineWidth;
    }

    readonly record struct DrawLineInfo(ConstellationLine Line, float TimeStarted, ConstellationStar StarAtTheEndOfLine, bool IsNewStar);
}
