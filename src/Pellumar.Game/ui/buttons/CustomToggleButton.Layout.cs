/*
 * Builds the switch's nodes and the animator that moves them. Make ties four looping clips to one
 * toggle's _slide; OnPointerDown, OnClick and OnFrame then fire the triggers wired here. Each clip
 * only pulls the slide towards its own target, and knob, lit plate and texts follow from that
 * number.
 */
namespace Pellumar.Game.Ui;

public sealed partial class CustomToggleButton
{
    const float Width = 92f;
    const float TrackHeight = 36f;
    const float KnobSize = 28f;
    /// <summary>
    /// (92 - 36) / 2 = 28 either way from the centre, which leaves the 28 wide knob a gap of 4 at
    /// the ends, as above and below it.
    /// </summary>
    const float Travel = (Width - TrackHeight) / 2f;

    /// <summary>
    /// Runs from 0 (off) to 1 (on). The clips share it, so a change of state carries on from where
    /// the knob is.
    /// </summary>
    float _slide;

    /// <summary>A switch with its text, and perhaps an icon before that. The switch's node takes the name.</summary>
    public static Node MakeRow(out CustomToggleButton toggle, string name, string text, params ReadOnlySpan<Node> icon) =>
        Row(icon).With(Text(text, Theme.Body with { Size = 18f }).Aligned(Alignment.Left).Flexible(), Make(out toggle).Named(name));

    public static Node Make(out CustomToggleButton toggle)
    {
        var self = toggle = new CustomToggleButton();
        var small = Theme.Caption with { Bold = true };
        var face = Box(Width, TrackHeight,
            Overlay().On(PlateStyle.Field with { Radius = PlateStyle.Round }, out var track),
            Overlay().On(PlateStyle.Lit, out var lit),
            Text(out var on, small.In(Theme.WaterDeep), Loc.T("On", "IDS_ON")).OneLine().Sized(48f, 24f).At(-15f, 0f),
            Text(out var off, small, Loc.T("Off", "IDS_OFF")).OneLine().Sized(48f, 24f).At(15f, 0f),
            Box(KnobSize, KnobSize).On(PlateStyle.Knob).As(out var knob));

        Clip Resting(string state, float target) => new Clip(state, 1f, loops: true).Pose(_ =>
        {
            // At 7 a second the whole way takes about 0.14 seconds.
            self._slide = Maths.MoveTowards(self._slide, target, Time.UnscaledDelta * 7f);
            knob.X = Maths.Lerp(-Travel, Travel, Maths.SmoothStep(0f, 1f, self._slide));
            lit.Alpha = on.Alpha = self._slide;
            off.Alpha = 1f - self._slide;
        });

        // A release leads from a pressed state to the opposite resting one, matching the flip of
        // IsOn in OnClick. The On and Off triggers name no source state, because OnFrame uses them
        // to leave whichever state disagrees with IsOn.
        self._animator = new Animator(
                Resting(TOGGLE_OFF_STATE, 0f),
                Resting(TOGGLE_ON_STATE, 1f),
                Resting(TOGGLE_OFFPRESSED_STATE, 0.2f),
                Resting(TOGGLE_ONPRESSED_STATE, 0.8f))
            .OnTrigger(CLICK_TRIGGER, TOGGLE_ONPRESSED_STATE, from: TOGGLE_ON_STATE)
            .OnTrigger(CLICK_TRIGGER, TOGGLE_OFFPRESSED_STATE, from: TOGGLE_OFF_STATE)
            .OnTrigger(RELEASE_TRIGGER, TOGGLE_OFF_STATE, from: TOGGLE_ONPRESSED_STATE)
            .OnTrigger(RELEASE_TRIGGER, TOGGLE_ON_STATE, from: TOGGLE_OFFPRESSED_STATE)
            .OnTrigger(ON_TRIGGER, TOGGLE_ON_STATE)
            .OnTrigger(OFF_TRIGGER, TOGGLE_OFF_STATE);

        face.With(new AlphaGroup(), out var group);
        return Box(Width, Theme.Touch, face).Named("Switch").With(self._animator).With(self).With(new ButtonSkin(self, track, group));
    }
}
