/*
 * Keeps the indices of the plates still worn in _shieldPieces, and takes them off from the front
 * of that list. RunTimeReset puts all plates back, drops some at random and sets the order.
 * CanBeEaten is more than a question: asking it counts as a bite, which can cost plates, play a
 * sound and start the one-second wait. Bitten plates drift off on a tween, whereas those missing
 * from the start are just hidden.
 */
namespace Pellumar.Game.Pond;

/// <summary>Wears up to five plates. Each bite, a second apart, knocks two off; only a bare one can be eaten.</summary>
public sealed class PreyShieldClass(IReadOnlyList<EasyBehaviour> headPattern, Node headPatternGroup) : PreyBaseClass
{
    const int FrontPiece = 4;
    const int BiteIntervalMs = 1000;
    const float WornChance = 0.3f;

    /// <summary>
    /// Taken at construction, before a plate can drift, so that a reset knows where each belongs.
    /// </summary>
    readonly Vector3[] _headPatternStartPositions = [.. headPattern.Select(piece => piece.Node.Position)];
    readonly List<int> _shieldPieces = [];
    readonly List<Tween> _drifting = [];
    int _lastBiten;

    public int PiecesLeft => _shieldPieces.Count;

    protected override string defaultAnimationName => "ShieldfishAnimation";

    public override void RunTimeReset()
    {
        base.RunTimeReset();

        // A plate of its last life may still be drifting, and would drag itself off again.
        _drifting.ForEach(tween => tween.Deactivate());
        _drifting.Clear();
        for (int i = 0; i < headPattern.Count; i++)
        {
            var piece = headPattern[i];
            // Undoes the change of parent made in LetDrift; the stored positions are relative to
            // this group.
            piece.Node.SetParent(headPatternGroup);
            piece.Node.Position = _headPatternStartPositions[i];
            (piece.alpha, piece.rotation, piece.Node.Active) = (1f, 0f, true);
        }

        _shieldPieces.Clear();
        _shieldPieces.AddRange(0, 1, 2, 3);
        Common.ShuffleList(_shieldPieces);
        for (int pair = 0; pair < 2; pair++)
        {
            // Two draws, each costing a pair, leave four, two or none of the side plates. The
            // front piece is added only afterwards, so it is worn at the start of every life and
            // is the first to go.
            if (Rng.Value < WornChance)
                RemoveShield(false);
        }
        _shieldPieces.Insert(0, FrontPiece);
    }

    /// <summary>
    /// From five plates, bites leave 3, 1 and 0, and the fourth finds it bare. The wait also holds
    /// after the last plate has gone, so that same bite cannot eat it.
    /// </summary>
    public override bool CanBeEaten(FishControlClass inPredator)
    {
        int now = (int)(Time.Unscaled * 1000f);
        if (now < _lastBiten + BiteIntervalMs)
            return false;
        if (_shieldPieces.Count == 0)
            return true;

        AudioClass.Play(Wire.Text(Rng.Range(1, 7)));
        RemoveShield(true);
        _lastBiten = now;
        (inPredator as PlayerFishClass)?.PlayBiteAnimation();
        return false;
    }

    static void RemoveShieldHandler(object? sender, EventArgs e) => HideHeadPatternPiece(((Tween)sender!).Target);

    static void HideHeadPatternPiece(EasyBehaviour piece) => piece.Node.Active = false;

    void RemoveShield(bool inShouldTween)
    {
        for (int i = 0; i < 2 && _shieldPieces.Count > 0; i++)
        {
            var piece = headPattern[_shieldPieces[0]];
            _shieldPieces.RemoveAt(0);
            if (inShouldTween)
                LetDrift(piece);
            else
                HideHeadPatternPiece(piece);
        }
    }

    void LetDrift(EasyBehaviour piece)
    {
        // Leaves the fish's own node, so that the plate stays behind as the fish swims on.
        piece.Node.SetParent(Node.Parent, keepWorldPlacement: true);
        float drift = 50f * MathF.Sin(MathF.Tau * Rng.Value);
        // Both axes get the same offset, at most 50 either way, so the plate heads for a point on
        // one diagonal through the fish.
        var tween = new Tween(piece, 3f, resumeOnEnable: true).fadeTo(0f).moveTo(x + drift, y + drift);
        tween.OnComplete += RemoveShieldHandler;
        _drifting.Add(tween);
        tween.Activate();
    }
}
