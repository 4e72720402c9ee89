/*
 * Starts a run's essences. ResetAndSpawn fills the shared pool, picks a place for each essence and
 * launches it. Launch first ends what the essence was doing, then starts its flight, which makes
 * it collectable on landing, and a delayed call that triggers its default animation. Both are kept
 * in fields so that PutAway can stop them, be it for a pickup, a reset or a new launch.
 */
namespace Pellumar.Game.Dragons;

// Essences burst from the middle of the realm and settle apart from each other and from the dragon.
public sealed partial class Essence
{
    /// <summary>
    /// Squared, so essences keep about 134 units from each other, and 200 from the dragon by the
    /// next constant.
    /// </summary>
    const float ApartSquared = 18000f;
    const float ClearOfDragonSquared = 40000f;
    const int TriesForAPlace = 100;
    const float AnimationSpeed = 0.3f;
    const int LongestRest = 6;

    Routine? _flight;
    Routine? _rest;

    public static void ResetAndSpawn(
        int inNumEssences, Func<Node> inTemplate, Node inHolder, Vector2 inDragonV2,
        Vector2 firstEssenceBtmLeftBounds, Vector2 firstEssenceTopRightBounds,
        float inMaxRadius, Curve inDisperseCurve, float inMinDuration, float inMaxDuration)
    {
        // The pool only grows here. Essences beyond the count are not touched, so a smaller run
        // relies on RuntimeReset_Static having put them away.
        while (_essencePool.Count < inNumEssences)
            _essencePool.Add(inTemplate().Get<Essence>()!);

        var places = new List<Vector2>(inNumEssences);
        for (int i = 0; i < inNumEssences; i++)
        {
            var place = i == 0 ? Anywhere(firstEssenceBtmLeftBounds, firstEssenceTopRightBounds) : FreePlace(places, inDragonV2, inMaxRadius);
            places.Add(place);
            // The time grows with the square of the distance: with a radius of 500, a place 250
            // away gives 0.25 seconds and one 500 away gives 1, before clamping. Places come from
            // a square, so its corners give up to 2. The minimum must not exceed the maximum, or
            // Clamp throws.
            float seconds = Math.Clamp(place.LengthSquared() / (inMaxRadius * inMaxRadius), inMinDuration, inMaxDuration);
            _essencePool[i].Launch(inHolder, place, seconds, inDisperseCurve);
        }
        OnResetAndSpawn?.Invoke(inNumEssences);
    }

    public IEnumerator<Wait> MoveToTarget(Vector2 inTargetV2, float inDuration, Curve inCurve)
    {
        _canBePickedUp = false;
        float elapsed = 0f;
        while (elapsed < inDuration)
        {
            elapsed += Time.Delta;
            // The target is scaled by the curve, so the essence lands on it only if the curve ends
            // at 1. Time is advanced first, which makes the last pass evaluate the curve exactly
            // at its end.
            Node.WorldXY = inTargetV2 * inCurve.Evaluate(Maths.Clamp01(elapsed / inDuration));
            yield return Wait.Frame;
        }
        _canBePickedUp = true;
    }

    static Vector2 Anywhere(Vector2 corner, Vector2 opposite) => new(Rng.Range(corner.X, opposite.X), Rng.Range(corner.Y, opposite.Y));

    /// <summary>The count comes from the server, so the sky may be full. A crowded place then has to do.</summary>
    static Vector2 FreePlace(List<Vector2> taken, Vector2 dragon, float reach)
    {
        for (int tries = 1; ; tries++)
        {
            var place = Anywhere(new Vector2(-reach), new Vector2(reach));
            bool isFree = Vector2.DistanceSquared(place, dragon) >= ClearOfDragonSquared
                && taken.TrueForAll(other => Vector2.DistanceSquared(place, other) >= ApartSquared);
            if (isFree || tries == TriesForAPlace)
                return place;
        }
    }

    void Launch(Node holder, Vector2 place, float seconds, Curve curve)
    {
        PutAway();
        holder.AddChild(Node).At(0f, 0f).Active = true;
        var animator = Node.Get<Animator>()!;
        animator.Speed = AnimationSpeed;

        // Not on this node: a popup over the realm would end the flight, and the essence could never be picked up.
        _flight = DelayedCallUtility.StartRoutineImmediate(MoveToTarget(place, seconds, curve));
        _rest = DelayedCallUtility.DelayCall(seconds + Rng.Range(0, LongestRest + 1), () => animator.SetTrigger("StartDefault"));
    }

    void PutAway()
    {
        _flight?.Stop();
        _rest?.Stop();
        Node.Active = false;
    }
}
