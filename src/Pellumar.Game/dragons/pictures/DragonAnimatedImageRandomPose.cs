namespace Pellumar.Game.Dragons;

/// <summary>Has the animator beside it take another pose now and then.</summary>
public sealed class DragonAnimatedImageRandomPose : Component
{
    float _timer;

    public float delay { get; set; } = 1f;

    protected override void OnFrame()
    {
        if (_timer >= delay)
        {
            Node.Get<Animator>()?.SetInteger(DragonPoser.Parameter, Rng.Range(0, DragonPose.All.Length));
            _timer = 0f;
        }
        else
            _timer += Time.Delta;
    }
}
