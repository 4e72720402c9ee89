/*
 * Attach gives an entry an animator that goes from Waiting to Appear and on to one of three
 * Twinkle loops. The callbacks on Waiting choose a variant from the entry's node name and count
 * the time until Appear. Each entry has a machine of its own, so the timers do not mix.
 */
namespace Pellumar.Game.Screens;

/// <summary>Holds a reward icon back until its turn, then lets it pop in and twinkle out of step with its neighbours.</summary>
public sealed class RewardPanelSparkleStateMachine
{
    public const string DragonIcon = "ImageRewardDragon";
    public const string PearlIcon = "ImageRewardPearl";

    const string Variant = "SparkleVariant";
    const float SecondsApart = 0.5f;

    float _timer;

    public static void Attach(Node entry, Node icon)
    {
        var star = icon.AddChild(Sparkles.Star(icon.Rect.Width * 0.7f).Pinned(Alignment.TopRight, 8f, 8f));
        var waiting = new Clip("Waiting", 1f, loops: true).Scale(entry, [0f, 0f]).Scale(star, [0f, 0f]);
        // The entry overshoots to 1.2 and settles at its full size. The star flares and shrinks
        // back to nothing, ready for its twinkle.
        var appear = new Clip("Appear", 0.45f).Scale(entry, [0f, 1.2f, 1f]).Scale(star, [0f, 1.3f, 0f]);
        // The glints start at 0.2, 0.45 and 0.7 of the 3-second loop, that is after 0.6, 1.35 and
        // 2.1 seconds.
        var twinkles = Enumerable.Range(0, 3).Select(variant => new Clip("Twinkle" + variant, 3f, loops: true).Twinkle(star, 0.2f + 0.25f * variant));
        var animator = entry.Add(new Animator(waiting, [appear, .. twinkles]));
        var machine = new RewardPanelSparkleStateMachine();
        animator.OnEnter("Waiting", machine.OnStateEnter).OnUpdate("Waiting", machine.OnStateUpdate);
        foreach (int variant in Enumerable.Range(0, 3))
            animator.When(state => state.NormalisedTime >= 1f && state.GetInteger(Variant) == variant, "Twinkle" + variant, "Appear");
    }

    void OnStateEnter(Animator animator)
    {
        _timer = 0f;
        // The variant sets both the wait and the later twinkle: the dragon icon comes at once, the
        // pearl after 0.5 seconds and all others after 1 second. The entry must have its name by
        // the time this runs.
        animator.SetInteger(Variant, animator.Node.Name switch { DragonIcon => 0, PearlIcon => 1, _ => 2 });
    }

    void OnStateUpdate(Animator animator)
    {
        _timer += Time.Delta;
        if (_timer >= animator.GetInteger(Variant) * SecondsApart)
            animator.Play("Appear");
    }
}
