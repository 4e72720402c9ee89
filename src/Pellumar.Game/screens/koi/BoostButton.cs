/*
 * Make builds a pill with an icon, caption, owned count and remaining time, and hands out the
 * component that holds the labels. Show writes both texts once and counts nothing down, so its
 * caller has to repeat it as the time runs. Warn flashes the time through a single tween, and
 * EndWarning restores the label.
 */
namespace Pellumar.Game.Screens;

/// <summary>Shows how many boosts of one kind the player owns, and how long the koi's will last.</summary>
public sealed class BoostButton : Component
{
    const float SECONDS_WARNING_TWEEN_DURATION = 0.3f;

    Button _button = null!;
    Label _count = null!, _seconds = null!;
    EasyBehaviour _secondsEasy = null!;
    Tween? _warning;

    public Button Button => _button;

    public static Node Make(out BoostButton boost, string icon, string caption)
    {
        boost = new BoostButton();
        var face = Row(Theme.SmallGap,
            Icon(icon, Theme.Touch),
            Column(-2f,
                Text(caption, Theme.Caption).OneLine().Aligned(Alignment.Left),
                Row(2f, Text("×", Theme.Strong), Text(out boost._count, Theme.Strong).OneLine()).Aligned(Alignment.Left)).Flexible(),
            Glyph("clock", 20f, Theme.Mist),
            Text(out boost._seconds, Theme.Heading.In(Color.White)).OneLine().With(new EasyBehaviour(), out boost._secondsEasy));
        return Pressable(out boost._button, PlateStyle.Pill, face.Padded(new Padding(8f, 0f, Theme.Padding, 0f)))
            .Sized(0f, Theme.ButtonHeight).Flexible().With(boost);
    }

    public void Show(int owned, uint seconds)
    {
        _count.Text = owned.ToString();
        _seconds.Text = Common.DelayToTimeCode((int)seconds);
    }

    /// <summary>Flashes the time red: the koi cannot take another boost yet.</summary>
    public void Warn()
    {
        // Ends a flash still running, so repeated warnings start afresh and an older tween cannot
        // turn the text white too early.
        EndWarning();
        _seconds.Color = Color.Hex(0xff4a3d);
        _secondsEasy.scaleXY = 1.2f;
        _warning = new Tween(_secondsEasy, SECONDS_WARNING_TWEEN_DURATION).scaleTo(1f);
        // The colour is not tweened: it stays red while the scale shrinks from 1.2, then turns
        // white at once.
        _warning.OnComplete += (_, _) => _seconds.Color = Color.White;
        _warning.Activate();
    }

    protected override void OnDisabled() => EndWarning();

    void EndWarning()
    {
        // A stopped tween can leave the label partly enlarged and red, so both are reset by hand.
        _warning?.Deactivate();
        _secondsEasy.scaleXY = 1f;
        _seconds.Color = Color.White;
    }
}
