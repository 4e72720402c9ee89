/*
 * Reads, parses and blends four colours that are indexed throughout by ColourType. ColourSet
 * records the present colours as the start, copies the targets, and hands the blend to one routine
 * shared by all instances. TransitionColour then writes each step through Apply, which sends the
 * first three to the material and the last to the camera.
 */
namespace Pellumar.Game.Pond;

/// <summary>A pond's four colours: three of the water material on its node, and the main camera's background.</summary>
public sealed class PondColourController : Component
{
    public const string MAT_COLOR_BRIGHT = "_ColorBright";
    public const string MAT_COLOR_MID = "_ColorMid";
    public const string MAT_COLOR_DARK = "_ColorDark";
    public const float TRANSITION_DURATION = 1f;

    const int Count = (int)ColourType.COUNT;
    const int Background = (int)ColourType.Background;

    /// <summary>
    /// Must keep the order of ColourType, since Apply uses the enum's value as the index.
    /// Background has no entry and is handled apart.
    /// </summary>
    static readonly string[] MaterialColours = [MAT_COLOR_BRIGHT, MAT_COLOR_MID, MAT_COLOR_DARK];

    // One for all the ponds, since they share the camera.
    static Routine? _routine;

    readonly Color[] _startingColours = new Color[Count];
    readonly Color[] _targetColours = new Color[Count];
    Material? _material;

    static PondColourController() => GameStatics.OnReset(() => _routine = null);

    public enum ColourType { Bright, Mid, Dark, Background, COUNT }

    /// <summary>Null unless it is a list of exactly four HTML colours.</summary>
    public static Color[]? TryParsePondColours(JsonView? inColours)
    {
        var colours = new Color[Count];
        // All stops at the first text that fails to parse, and the partly filled array is then
        // dropped for null.
        return inColours is { IsArray: true, Count: Count } && Enumerable.Range(0, Count).All(i => Color.TryParseHtml(inColours[i].Text, out colours[i]))
            ? colours
            : null;
    }

    /// <summary>
    /// Looks again on each call until a material is found, then keeps that one.
    /// </summary>
    public void TryInit() => _material ??= Node.Get<MeshRenderer>()?.Material;

    public void GetCurrentColours(Color[] outColours)
    {
        TryInit();
        if (outColours.Length != Count)
            return;

        // Where there is no material, the caller's own value stays in place.
        for (int i = 0; i < MaterialColours.Length; i++)
            outColours[i] = _material?.GetColor(MaterialColours[i]) ?? outColours[i];
        outColours[Background] = Camera.Main?.Background ?? outColours[Background];
    }

    /// <summary>Blends from wherever the colours have got to, and ends any other pond's blend.</summary>
    public void ColourSet(Color[] inEndColours, bool inImmediate)
    {
        GetCurrentColours(_startingColours);
        // Copied so that the blend reads its own array on later frames. An array shorter than four
        // throws here.
        Array.Copy(inEndColours, _targetColours, Count);
        DelayedCallUtility.StopPreviousRoutine(_routine);
        _routine = DelayedCallUtility.StartRoutineImmediate(TransitionColour(inImmediate ? 0f : TRANSITION_DURATION));
    }

    IEnumerator<Wait> TransitionColour(float inDuration)
    {
        // A duration of 0 skips the loop, so the targets are set without a yield.
        for (float elapsed = Time.Delta; elapsed < inDuration; elapsed += Time.Delta)
        {
            for (int i = 0; i < Count; i++)
                Apply(i, Color.Lerp(_startingColours[i], _targetColours[i], elapsed / inDuration));
            yield return Wait.Frame;
        }
        // The loop ends before the fraction reaches 1, so this last pass lands exactly on the
        // targets.
        for (int i = 0; i < Count; i++)
            Apply(i, _targetColours[i]);
    }

    void Apply(int type, Color colour)
    {
        if (type == Background)
            Camera.Main?.Background = colour;
        else
            _material?.SetColor(MaterialColours[type], colour);
    }
}
