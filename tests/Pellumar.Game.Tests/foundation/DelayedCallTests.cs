/*
 * Checks delayed calls on a bare host without the game. DelayCall returns a handle that
 * StopPreviousRoutine takes, and the calls run only as the host's frames advance. Each test gets
 * its own host, stepped once beforehand and disposed of afterwards.
 */
namespace Pellumar.Game.Tests;

public sealed class DelayedCallTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public DelayedCallTests() => _host.Step();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACallComesInALaterFrameAndNotAtAllOnceStopped()
    {
        var calls = new List<string>();
        DelayedCallUtility.DelayCall(0f, () => calls.Add("now"));
        var stopped = DelayedCallUtility.DelayCall(0f, () => calls.Add("stopped"));
        DelayedCallUtility.StopPreviousRoutine(stopped);
        Assert.Empty(calls);

        _host.Frames(2);
        // Stopping the same handle again, after its time has passed, must do no harm.
        DelayedCallUtility.StopPreviousRoutine(stopped);
        Assert.Equal(["now"], calls);
    }

    [Fact]
    public void OnceItsHostIsGoneNothingStartsAgain()
    {
        bool called = false;
        var pending = DelayedCallUtility.DelayCall(0.5f, () => called = true);
        Assert.NotNull(pending);

        DelayedCallUtility.InternalBehaviour.Node.Destroy();
        _host.Step();

        Assert.Null(DelayedCallUtility.DelayCall(0f, () => called = true));
        // Outlasts the half second of the pending call, so its silence shows that it was dropped
        // and not merely late.
        _host.Run(1);
        Assert.False(called);
    }
}
