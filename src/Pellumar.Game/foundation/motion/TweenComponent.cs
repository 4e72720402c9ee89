namespace Pellumar.Game.Foundation;

/// <summary>Activates unfinished tweens again when their node comes back, since deactivating it killed their routines.</summary>
public sealed class TweenComponent : Component
{
    readonly List<Tween> _tweens = [];

    public static void AddTween(EasyBehaviour target, Tween tween) =>
        (target.Node.Get<TweenComponent>() ?? target.Node.Add<TweenComponent>()).AddTween(tween);

    public void AddTween(Tween tween)
    {
        _tweens.Add(tween);
        tween.OnComplete += RemoveTween;
        tween.OnDeactivate += RemoveTween;
    }

    public void RemoveTween(object? sender, EventArgs args)
    {
        if (sender is not Tween tween)
            return;
        tween.OnComplete -= RemoveTween;
        tween.OnDeactivate -= RemoveTween;
        _tweens.Remove(tween);
    }

    protected override void OnEnabled()
    {
        // A first step may finish tweens, which then leave the list.
        for (int i = _tweens.Count - 1; i >= 0; i = Math.Min(i, _tweens.Count) - 1)
            _tweens[i].Activate();
    }
}
