namespace Pellumar.Game.Ui;

/// <summary>
/// Makes the game's display objects. Each feature adds its own operations in a partial file beside its templates,
/// as in <c>public Node MakeKoi() => Stage.Spawn(KoiTemplate.Build());</c>. What is made is a live root of the
/// active scene and belongs to the caller.
/// </summary>
public sealed partial class TemplateInstantiator : Component
{
    /// <summary>The last factory that was created.</summary>
    public static TemplateInstantiator Obj { get; private set; } = null!;

    public Node MakeLevelGauge() => Stage.Spawn(LevelGaugeClass.Make(out _));

    public Node MakeRewardPanel() => Stage.Spawn(RewardsPanelClass.Make(out _));

    /// <summary>The ripple of a rippling button, faded as a whole.</summary>
    public Node MakeUiImage() =>
        Stage.Spawn(new Node("UiImage").With(new AlphaGroup()).With(new Plate(PlateStyle.Ripple) { HitTestable = false }));

    protected override void OnCreated() => Obj = this;
}
