/*
 * Builds a modal alert from a symbol, a title, a message and buttons, set in an AlertFrame. Make
 * creates the component first, since each button needs it to close the alert, and then fills its
 * fields while building the nodes. The component sits on the frame's node, so destroying that node
 * removes the whole alert. The texts, the emblem and the card's colours can still be changed after
 * Make.
 */
namespace Pellumar.Game.Ui;

/// <summary>A modal message with a row of buttons; pressing any of them closes it.</summary>
public sealed class AlertClass : Component
{
    public enum Type { ALERT_ERROR, ALERT_STOP, ALERT_WARNING, ALERT_INFO, ALERT_SUCCESS }

    readonly List<AlertButtonClass> _buttonList = [];
    Node _emblem = null!;
    Label _titleText = null!;
    Label _descriptionText = null!;

    public string Title { get => _titleText.Text; set => _titleText.Text = value; }
    public string Message { get => _descriptionText.Text; set => _descriptionText.Text = value; }
    public int NumButtons => _buttonList.Count;

    public static AlertClass Make(string inMessage, string inTitle, Type inType, ButtonSpecifier[] inButtons)
    {
        var alert = new AlertClass();
        var (glyph, color) = Emblem(inType);
        var buttonPanel = Row();
        for (int i = 0; i < inButtons.Length; i++)
        {
            // The last button gets the primary style: of two, the first is quiet and the second
            // primary. A single button is primary.
            var button = AlertButtonClass.Make(alert, inButtons[i], isPrimary: i == inButtons.Length - 1);
            alert._buttonList.Add(button);
            // Several buttons are made flexible to share the row, while a lone one keeps its own
            // size.
            buttonPanel.AddChild(inButtons.Length > 1 ? button.Node.Flexible() : button.Node);
        }

        AlertFrame.Make(
            "Alert",
            Box(0f, 56f, Glow(150f, 120f, color.WithAlpha(0.3f)), Box(56f, 56f, Glyph(glyph, 32f, color)).With(new Ring(2f) { Color = color }))
                .As(out alert._emblem),
            Text(out alert._titleText, Theme.Title.In(color), inTitle),
            Text(out alert._descriptionText, Theme.Body with { Size = 18f }, inMessage).Literal(),
            Space(2f),
            buttonPanel).With(alert);
        return alert;
    }

    /// <summary>
    /// An index outside the list, negative ones included, gives null.
    /// </summary>
    public AlertButtonClass? GetButton(int inIndex) => _buttonList.ElementAtOrDefault(inIndex);

    /// <summary>Shows a picture in place of the type's symbol.</summary>
    public void ReplaceEmblem(Node picture) => _emblem.Hidden().Parent!.AddChild(picture).SiblingIndex = 0;

    /// <summary>Takes the card of the given world, so that an alert over the realm stays in the realm's colours.</summary>
    public AlertClass Dress(Scenery scenery)
    {
        // The frame is found on the same node, where AlertFrame.Make put it before Make added this
        // component.
        Node.Get<AlertFrame>()!.Dress(scenery);
        return this;
    }

    public void Destroy() => Node.Destroy();

    /// <summary>
    /// ALERT_INFO has no case of its own and takes the default, as would any type added without
    /// one.
    /// </summary>
    static (string Glyph, Color Color) Emblem(Type type) => type switch
    {
        Type.ALERT_ERROR => ("close", Theme.Coral),
        Type.ALERT_STOP => ("minus", Theme.Coral),
        Type.ALERT_WARNING => ("warning", Theme.Gold),
        Type.ALERT_SUCCESS => ("check", Theme.Mint),
        _ => ("info", Theme.Sky),
    };
}
