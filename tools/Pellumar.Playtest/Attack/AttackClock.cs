using System.Diagnostics;
using Pellumar.Engine;

namespace Pellumar.Playtest;

/// <summary>The server's time as the games see it: the wall's for a server elsewhere, or one that moves only when they tick.</summary>
abstract class AttackClock
{
    public abstract TimeSpan Elapsed { get; }

    public abstract Task Pass(TimeSpan time);

    public sealed class Wall : AttackClock
    {
        readonly Stopwatch _watch = Stopwatch.StartNew();

        public override TimeSpan Elapsed => _watch.Elapsed;

        public override Task Pass(TimeSpan time) => Task.Delay(time);
    }

    /// <summary>Shared with a server of the tool's own, so that an hour of its time passes in as long as the ticks take.</summary>
    public sealed class Virtual(VirtualClock clock) : AttackClock
    {
        readonly DateTimeOffset _start = clock.GetUtcNow();

        public override TimeSpan Elapsed => clock.GetUtcNow() - _start;

        public override Task Pass(TimeSpan time)
        {
            clock.Advance(time);
            return Task.CompletedTask;
        }
    }
}
