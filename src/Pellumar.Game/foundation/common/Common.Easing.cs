/*
 * Turns linear time into eased motion. Transition and TransitionRaw pick a curve by its kind,
 * while the functions with b, c and d scale a unit curve to a start value and a change. Most
 * families are defined once, by an ease-in curve at the bottom, and Out and InOut derive the other
 * forms from it. Nothing here keeps state.
 */
namespace Pellumar.Game.Foundation;

// Curves of one argument take a time from 0 to 1. The others take the time t, the start value b, the change c and the duration d.
public static partial class Common
{
    public enum Transitions { EASE_IN, EASE_OUT, EASE_IN_OUT, LINEAR, EASE_OUT_BOUNCE, EASE_OUT_BACK, EASE_IN_BACK }

    /// <summary>
    /// Makes Back dip to about -0.1 near x = 0.42 before it rises to 1.
    /// </summary>
    const float Overshoot = 1.70158f;
    /// <summary>
    /// This is 1.525 times Overshoot. InOut halves the curve's height, so a deeper dip of about
    /// -0.2 is needed to end up at -0.1 again.
    /// </summary>
    const float InOutOvershoot = 2.5949094f;

    /// <summary>The eased progress. The "back" kinds leave 0 to 1 on their way.</summary>
    public static float TransitionRaw(float t, Transitions kind)
    {
        // Holds the ends for times outside the range; without it Quad_easeOut would give -3 at t =
        // 3. An unknown kind gives 0.
        t = Maths.Clamp01(t);
        return kind switch
        {
            Transitions.EASE_IN => Quad_easeIn(t),
            Transitions.EASE_OUT => Quad_easeOut(t),
            Transitions.EASE_IN_OUT => Quad_easeInOut(t),
            Transitions.LINEAR => Linear_easeNone(t),
            Transitions.EASE_OUT_BOUNCE => Bounce_easeOut(t),
            Transitions.EASE_OUT_BACK => Back_easeOut(t),
            Transitions.EASE_IN_BACK => Back_easeIn(t),
            _ => 0f,
        };
    }

    /// <summary>The eased value, which never leaves the range from source to target.</summary>
    public static float Transition(float t, float source, float target, float duration, Transitions kind) =>
        Maths.Lerp(source, target, TransitionRaw(t / duration, kind));

    public static float Linear_easeNone(float t) => t;

    public static float Quad_easeIn(float t) => t * t;
    /// <summary>
    /// The same as 1 - (1 - t)², so half the time gives 0.75.
    /// </summary>
    public static float Quad_easeOut(float t) => t * (2f - t);
    /// <summary>
    /// A single polynomial instead of two joined halves. It is flat at both ends; 0.25 gives
    /// 0.15625 and 0.5 gives 0.5.
    /// </summary>
    public static float Quad_easeInOut(float t) => t * t * (3f - 2f * t);

    public static float Back_easeIn(float t) => Back(t, Overshoot);
    /// <summary>
    /// Back turned round, so it passes 1 by about 0.1 near t = 0.58 and then settles.
    /// </summary>
    public static float Back_easeOut(float t) => 1f - Back(1f - t, Overshoot);
    public static float Back_easeInOut(float t) => InOut(t, static x => Back(x, InOutOvershoot));

    public static float Bounce_easeIn(float t) => 1f - Bounce_easeOut(1f - t);
    public static float Bounce_easeInOut(float t, float b, float c, float d) => InOut(t, Bounce_easeIn);

    /// <summary>
    /// Four parabolas of equal steepness, each with its own lowest point, which meet at height 1.
    /// At t = 0.5 the second applies: 7.5625 * (0.5 - 0.54545456)² + 0.75 is about 0.766.
    /// </summary>
    public static float Bounce_easeOut(float t)
    {
        var (centre, floor) = t switch
        {
            < 0.36363637f => (0f, 0f),
            < 0.72727275f => (0.54545456f, 0.75f),
            < 0.90909091f => (0.8181818f, 0.9375f),
            _ => (0.95454544f, 0.984375f),
        };
        return 7.5625f * (t - centre) * (t - centre) + floor;
    }

    /// <summary>
    /// From here on t / d is not clamped: the caller keeps t within 0 to d, and d must not be zero.
    /// </summary>
    public static float Sine_easeIn(float t, float b, float c, float d) => b + c * Sine(t / d);
    public static float Sine_easeOut(float t, float b, float c, float d) => b + c * Out(t / d, Sine);
    public static float Sine_easeInOut(float t, float b, float c, float d) => b + c * InOut(t / d, Sine);

    /// <summary>
    /// With t = 1, b = 10, c = 20 and d = 2 the curve gives 0.125, and the result is 12.5.
    /// </summary>
    public static float Cubic_easeIn(float t, float b, float c, float d) => b + c * Cubic(t / d);
    public static float Cubic_easeOut(float t, float b, float c, float d) => b + c * Out(t / d, Cubic);
    public static float Cubic_easeInOut(float t, float b, float c, float d) => b + c * InOut(t / d, Cubic);

    public static float Quart_easeIn(float t, float b, float c, float d) => b + c * Quart(t / d);
    public static float Quart_easeOut(float t, float b, float c, float d) => b + c * Out(t / d, Quart);
    public static float Quart_easeInOut(float t, float b, float c, float d) => b + c * InOut(t / d, Quart);

    public static float Quint_easeIn(float t, float b, float c, float d) => b + c * Quint(t / d);
    public static float Quint_easeOut(float t, float b, float c, float d) => b + c * Out(t / d, Quint);
    public static float Quint_easeInOut(float t, float b, float c, float d) => b + c * InOut(t / d, Quint);

    public static float Expo_easeIn(float t, float b, float c, float d) => b + c * Expo(t / d);
    public static float Expo_easeOut(float t, float b, float c, float d) => b + c * Out(t / d, Expo);
    public static float Expo_easeInOut(float t, float b, float c, float d) => b + c * InOut(t / d, Expo);

    public static float Circ_easeIn(float t, float b, float c, float d) => b + c * Circ(t / d);
    public static float Circ_easeOut(float t, float b, float c, float d) => b + c * Out(t / d, Circ);
    public static float Circ_easeInOut(float t, float b, float c, float d) => b + c * InOut(t / d, Circ);

    public static float Elastic_easeIn(float t, float b, float c, float d) => b + c * Elastic(t / d, 0.3f);
    public static float Elastic_easeOut(float t, float b, float c, float d) => b + c * Out(t / d, static x => Elastic(x, 0.3f));
    /// <summary>
    /// InOut squeezes the curve into half the time, and the longer period keeps the swings from
    /// becoming as crowded as 0.3 would make them.
    /// </summary>
    public static float Elastic_easeInOut(float t, float b, float c, float d) => b + c * InOut(t / d, static x => Elastic(x, 0.45f));

    // Each family is one curve that eases in; turned round it eases out.
    static float Out(float x, Func<float, float> curve) => 1f - curve(1f - x);
    /// <summary>
    /// The first half runs the curve at double speed and half height, and the second is its mirror
    /// image, so they meet at 0.5. For Cubic at 0.75: 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    static float InOut(float x, Func<float, float> curve) => x < 0.5f ? curve(2f * x) / 2f : 1f - curve(2f - 2f * x) / 2f;

    /// <summary>
    /// Whatever s is, this gives 0 at 0 and 1 at 1, since (s + 1) - s = 1.
    /// </summary>
    static float Back(float x, float s) => x * x * ((s + 1f) * x - s);
    static float Sine(float x) => 1f - MathF.Cos(x * HALF_PI);
    static float Cubic(float x) => x * x * x;
    static float Quart(float x) => x * x * x * x;
    static float Quint(float x) => x * x * x * x * x;
    /// <summary>
    /// The power alone would give about 0.001 at 0, so the start is set to exactly 0.
    /// </summary>
    static float Expo(float x) => x == 0f ? 0f : MathF.Pow(2f, 10f * (x - 1f));
    /// <summary>
    /// An x beyond 1 makes the root's argument negative and the result NaN.
    /// </summary>
    static float Circ(float x) => 1f - MathF.Sqrt(1f - x * x);
    /// <summary>
    /// Expo lets the swings grow from nothing, and the cosine is 1 at x = 1, so the curve lands
    /// exactly on 1.
    /// </summary>
    static float Elastic(float x, float period) => Expo(x) * MathF.Cos((x - 1f) * TWO_PI / period);
}
