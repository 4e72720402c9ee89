/*
 * Drives an Animator of four clips through triggers, a condition and speed changes, and checks the
 * states it enters. The constructor wires the rules, records entries in _entered, then spawns the
 * node and takes one step, so "Swim" is already listed when a test begins.
 */
namespace Pellumar.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _entered = [];
    readonly Animator _animator;

    public AnimatorTests()
    {
        _animator = new Animator(new Clip("Swim", 1f, loops: true), new Clip("hide", 0.5f), new Clip("Emerge", 0.5f), new Clip("Glow", 1f))
            .OnTrigger("return", to: "Emerge", from: "hide")
            .After("Emerge", "Swim")
            .When(animator => animator.GetInteger("glow") == 2, to: "Glow");
        foreach (string state in (string[])["Swim", "hide", "Emerge", "Glow"])
            _animator.OnEnter(state, _ => _entered.Add(state));
        Stage.Spawn(new Node().With(_animator));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, "Swim hide Emerge Swim")]
    [InlineData(true, "Swim hide")]
    public void ATriggerWaitsForAStateThatCanUseItUnlessReset(bool reset, string expected)
    {
        // No rule leads out of "Swim" on this trigger, so it stays pending until "hide" is entered
        // and then leads to "Emerge". Resetting it first leaves the animator in "hide".
        _animator.SetTrigger("return");
        _host.Run(1);
        if (reset)
            _animator.ResetTrigger("return");
        _animator.SetTrigger("hide");
        _host.Run(2);

        Assert.Equal(expected, string.Join(' ', _entered));
    }

    [Fact]
    public void AConditionEntersItsStateOnceAndIsForgottenOnDeactivation()
    {
        _animator.SetInteger("glow", 2);
        _host.Run(2);
        _animator.Node.Active = false;
        _animator.Node.Active = true;
        _host.Run(1);

        Assert.Equal(["Swim", "Glow", "Swim"], _entered);
    }

    [Fact]
    public void BothSpeedsScaleTimeFromWhereAStateWasPlayed()
    {
        // Starts at 0.5 and gains 1 s × 3 × 0.5 = 1.5, so the normalised time counts whole loops
        // and reaches 2.
        _animator.Play("Swim", 0.5f);
        _animator.Speed = 3;
        _animator.SetFloat("speed", 0.5f);
        _host.Run(1);

        Assert.Equal(2, _animator.NormalisedTime, 0.001);
    }
}
