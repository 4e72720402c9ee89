/*
 * Flows a dragon's mesh from pose to pose while it ripples. Make wires one looping state for each
 * pose; FlowTo sets the animator's parameter, the state it leads to calls Approach, and that
 * starts a new blend. OnLateFrame moves the clocks on, and Lay blends _from with the wanted pose
 * into _now and bends the figure to it.
 */
namespace Pellumar.Game.Dragons;

/// <summary>Keeps a dragon's figure rippling, and lets it flow into whichever pose its animator is in.</summary>
public sealed class DragonPoser : Component
{
    public const string Parameter = "Pose";

    const float SecondsToChange = 2.2f;

    readonly DragonFigure _figure = new();
    readonly DragonPose _from = new();
    readonly DragonPose _now = new();
    Animator _animator = null!;
    int _pose;
    float _change = 1f;
    float _time;

    public MeshRenderer Renderer { get; private set; } = null!;

    /// <summary>How fast it ripples; 1 is at ease.</summary>
    public float Vigour { get; set; } = 1f;

    public static DragonPoser Make()
    {
        var poser = new DragonPoser();
        Clip[] states = [.. DragonPose.All.Select((_, pose) => new Clip(Parameter + pose, 1f, loops: true))];
        poser._animator = new Animator(states[0], states[1..]);
        foreach (var (pose, state) in states.Index())
        {
            poser._animator
                .When(animator => animator.GetInteger(Parameter) == pose, to: state.Name)
                .OnUpdate(state.Name, animator => poser.Approach(animator.GetInteger(Parameter)));
        }

        poser.Renderer = new MeshRenderer(poser._figure.Mesh);
        new Node("Figure").With(poser.Renderer).With(poser._animator).With(poser);
        poser.JumpTo(DragonPose.Rearing);
        return poser;
    }

    public void FlowTo(int pose) => _animator.SetInteger(Parameter, pose);

    public void JumpTo(int pose)
    {
        // _pose is set along with the parameter, so Approach finds nothing to change and no blend
        // starts.
        FlowTo(_pose = pose);
        _change = 1f;
        Lay();
    }

    // The animator forgets its parameters whenever it comes to life.
    protected override void OnEnabled() => FlowTo(_pose);

    protected override void OnLateFrame()
    {
        _time += Vigour * Time.Delta;
        _change += Time.Delta / SecondsToChange;
        Lay();
    }

    void Approach(int pose)
    {
        if (pose == _pose)
            return;

        // Copies the shape now shown into _from, so a change in the middle of another sets off
        // from there without a jump.
        _from.Blend(_now, _now, 0f);
        (_pose, _change) = (pose, 0f);
    }

    void Lay()
    {
        _now.Blend(_from, DragonPose.All[_pose], Maths.SmoothStep(0f, 1f, _change));
        _figure.Pose(_now, _time);
    }
}
