namespace Pellumar.Game.Ui;

/// <summary>The blocker and card that every alert sits in, and their short entrance.</summary>
public sealed class AlertFrame(Node card, AlphaGroup group) : Component
{
    const float CardWidth = 456f;
    const float EntranceSeconds = 0.16f;

    float _age;

    public static Node Make(string name, params ReadOnlySpan<Node> children)
    {
        var card = Column(children).Padded(Theme.Margin).On(PlateStyle.Dialog).Sized(CardWidth, 0f);
        card.Get<LayoutGroup>()!.FitHeight = true;
        return Overlay(card).Named(name).On(PlateStyle.Scrim).With(new AlphaGroup { Alpha = 0f }, out var group).With(new AlertFrame(card, group));
    }

    /// <summary>Gives the card and its buttons the colours of the realm; the water's are the default.</summary>
    public void Dress(Scenery scenery)
    {
        if (scenery == Scenery.Realm)
            card.InRealm();
    }

    protected override void OnFrame()
    {
        _age += Time.UnscaledDelta;
        group.Alpha = Common.TransitionRaw(_age / EntranceSeconds, Common.Transitions.EASE_OUT);
        card.Scale = new Vector2(Maths.Lerp(0.95f, 1f, group.Alpha));
        Enabled = _age < EntranceSeconds;
    }
}
