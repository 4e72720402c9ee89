namespace Pellumar.Game.Foundation;

/// <summary>Hosts delayed calls and routines that must outlive scenes. Once the stage shuts down it starts nothing.</summary>
public sealed class DelayedCallUtility : Component
{
    public static DelayedCallUtility InternalBehaviour => Stage.Current.FindService<DelayedCallUtility>() ?? CreateHost();

    /// <summary>Calls back after game seconds, and never inside this call. Keep the result to cancel it.</summary>
    public static Routine? DelayCall(float inDelaySeconds, BasicCallback inCall) => StartRoutineImmediate(CallAfter(inDelaySeconds, inCall));

    public static Routine? StartRoutineImmediate(IEnumerator<Wait> inSteps) =>
        InternalBehaviour is { IsDestroyed: false } host ? host.StartRoutine(inSteps) : null;

    public static void StopPreviousRoutine(Routine? inRoutine) => inRoutine?.Stop();

    static DelayedCallUtility CreateHost() =>
        Stage.Current.Provide(Stage.Current.Persistent.Add(new Node(nameof(DelayedCallUtility))).Add<DelayedCallUtility>());

    static IEnumerator<Wait> CallAfter(float seconds, BasicCallback call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }
}
