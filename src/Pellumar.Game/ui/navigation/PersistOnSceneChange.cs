namespace Pellumar.Game.Ui;

/// <summary>Keeps its node alive when the scene it started in is unloaded.</summary>
public sealed class PersistOnSceneChange : Component
{
    protected override void OnStart() => Stage.Current.Persistent.Add(Node);
}
