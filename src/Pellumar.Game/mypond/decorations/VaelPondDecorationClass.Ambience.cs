/*
 * Switches a decoration's particles and blends the pond's colours as its node is enabled and
 * disabled. Decorations share one list of colour changers in the order they were enabled, and the
 * last of them sets the water. The pond's own colours are kept once and return when the list is
 * empty.
 */
namespace Pellumar.Game.MyPond;

// Weather and water colours, which last while the decoration that brings them is in sight.
public sealed partial class VaelPondDecorationClass
{
    static readonly List<PondColourChanger> _pondColourChangers = [];
    static Color[]? _originalPondColours;

    PondEffect? _pondEffect;
    PondColourChanger? _pondColourChanger;

    static VaelPondDecorationClass() => GameStatics.OnReset(() =>
    {
        _pondColourChangers.Clear();
        (_originalPondColours, _rippleParticleList, _smokeParticleList) = (null, null, null);
    });

    static PondColourController Colours => GameController.Obj.MyPondColourController;

    public void TryShowOrHidePondEffect(bool inShow) => _pondEffect?.SetParticleEffectOnOff(inShow);

    protected override void OnCreated()
    {
        _pondEffect = Node.GetInChildren<PondEffect>(includeInactive: true);
        _pondEffect?.Init();
        _pondColourChanger = Node.GetInChildren<PondColourChanger>(includeInactive: true);
        // The first changer saves the pond's colours before it joins the list; a later one would
        // save colours that are already changed.
        if (_pondColourChanger is null || _originalPondColours is not null)
            return;

        _originalPondColours = new Color[(int)PondColourController.ColourType.COUNT];
        Colours.GetCurrentColours(_originalPondColours);
    }

    protected override void OnEnabled()
    {
        TryShowOrHidePondEffect(!_isStandingBy);
        if (_pondColourChanger is null)
            return;

        _pondColourChangers.Add(_pondColourChanger);
        BlendToNewestColours();
    }

    protected override void OnDisabled()
    {
        ResetAnimation();
        TryShowOrHidePondEffect(false);
        if (_pondColourChanger is not null && _pondColourChangers.Remove(_pondColourChanger))
            BlendToNewestColours();
    }

    /// <summary>
    /// With jade enabled before sunset, removing sunset brings jade back, and removing jade as well
    /// brings the saved colours. These exist by then, since OnCreated stores them for the first
    /// changer.
    /// </summary>
    static void BlendToNewestColours() => Colours.ColourSet(_pondColourChangers.LastOrDefault()?.PondColours ?? _originalPondColours!, false);
}
