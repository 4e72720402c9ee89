/*
 * Shows a title, a message and an arc that turns over a faint ring. Make must build it, since it
 * alone fills the label and arc fields. After that the owner sets Message, and because Close only
 * raises Closing, the owner removes the node itself.
 */
namespace Pellumar.Game.Ui;

/// <summary>The alert with a spinning wheel, shown while the server is awaited.</summary>
public sealed class AlertWithDistractorClass : Component
{
    const float MAX_DEGREES_PER_SECOND = 650f;

    Label _titleText = null!;
    Label _descriptionText = null!;
    Node _distractor = null!;

    public event EventHandler? Closing;

    public string Title { get => _titleText.Text; set => _titleText.Text = value; }
    public string Message { get => _descriptionText.Text; set => _descriptionText.Text = value; }

    public static AlertWithDistractorClass Make(string inTitle)
    {
        var alert = new AlertWithDistractorClass();
        var arc = Box(56f, 56f).With(new Ring(5f) { Color = Theme.Mint, Fill = 0.3f }).As(out alert._distractor);
        AlertFrame.Make(
            "AlertWithDistractor",
            Box(0f, 64f, Box(56f, 56f).With(new Ring(5f) { Color = Theme.Foam.WithAlpha(0.14f) }), arc),
            Text(out alert._titleText, Theme.Title, inTitle),
            Text(out alert._descriptionText, Theme.Secondary with { Size = 18f }).Literal()).With(alert);
        return alert;
    }

    public void Close() => Closing?.Invoke(this, EventArgs.Empty);

    protected override void OnFrame()
    {
        // The pace falls towards half a turn and rises again: at 0 degrees it is 1, so 650 degrees
        // a second; at 90 it is 0.65; at 180 it is 0.3, so 195.
        float angle = _distractor.Rotation;
        float pace = MathF.Abs(angle - 180f) / 180f * 0.7f + 0.3f;
        _distractor.Rotation = (angle + Time.Delta * MAX_DEGREES_PER_SECOND * pace) % 360f;
    }
}
