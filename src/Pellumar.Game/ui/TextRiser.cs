/*
 * Shows one message at a time, rising as it fades in, resting, then rising further as it fades
 * out. Display starts a message if the node is inactive and queues it otherwise. OnFrame derives
 * the pose from the time since the start, and Complete hides the node and starts the next message
 * in the queue.
 */
namespace Pellumar.Game.Ui;

/// <summary>A short message that floats up over the pond. Messages that arrive meanwhile wait their turn.</summary>
public sealed class TextRiser : Component
{
    const float REST_Y = 0.737f;
    const float REST_SECONDS = 4f;
    const float FADE_IN_RISE_Y = 0.092f;
    const float FADE_OUT_RISE_Y = 0.092f;
    const float FADE_IN_SECONDS = 2f;
    const float FADE_OUT_SECONDS = 2f;
    const float AnchorHeight = 0.14f;

    /// <summary>
    /// The queue is static and so shared by all risers: a waiting message is shown by whichever one
    /// completes next. It is emptied when the game's statics are reset.
    /// </summary>
    static readonly Queue<string> RiserQueue = [];

    Label _textField = null!;
    float _startTime;

    static TextRiser() => GameStatics.OnReset(RiserQueue.Clear);

    public float alpha { get => _textField.Alpha; set => _textField.Alpha = Maths.Clamp01(value); }

    /// <summary>The height of the text's top, as a share of its parent's.</summary>
    public float anchorY { get => Node.Rect.AnchorMax.Y; set => Node.Rect.SpanAnchors(Axis.Vertical, value - AnchorHeight, value); }

    public static Node Make(out TextRiser riser)
    {
        riser = new TextRiser();
        // The node starts hidden, because Display takes an active node to mean that a message is
        // showing.
        return Text(out riser._textField, Theme.Title).Named("TextRiser").Shadowed().Stretched(new Padding(48f, 0f)).Hidden().With(riser);
    }

    public void Display(string inMessage)
    {
        if (Node.Active)
        {
            RiserQueue.Enqueue(inMessage);
            return;
        }

        _startTime = Time.Now;
        _textField.Text = inMessage;
        Pose(0f, -FADE_IN_RISE_Y);
        Node.Active = true;
        AudioClass.Play("Vael_UI_Text");
    }

    public void DestroyAll()
    {
        // The queue is emptied first, or Complete would start the next message.
        RiserQueue.Clear();
        Complete();
    }

    protected override void OnFrame()
    {
        float time = Time.Now - _startTime;
        // This is negative until the fade-in and the rest are over, then runs from 0 to 1. At 3
        // seconds it is -1.5 and the text rests at full opacity; at 7 seconds it is 0.5, giving an
        // opacity of about 0.71 and a top at about 0.764; at 8 seconds the message ends.
        float fadingOut = (time - FADE_IN_SECONDS - REST_SECONDS) / FADE_OUT_SECONDS;
        if (fadingOut >= 1f)
            Complete();
        else if (fadingOut >= 0f)
            Pose(MathF.Cos(fadingOut * MathF.PI / 2f), FADE_OUT_RISE_Y);
        else
            Pose(MathF.Sin(Maths.Clamp01(time / FADE_IN_SECONDS) * MathF.PI / 2f), -FADE_IN_RISE_Y);
    }

    // The fainter the text, the further it is from its resting height.
    void Pose(float opacity, float reach)
    {
        alpha = opacity;
        anchorY = REST_Y + reach * (1f - opacity);
    }

    void Complete()
    {
        alpha = 0f;
        // The node must be inactive before Display is called, or the message would go back into
        // the queue.
        Node.Active = false;
        if (RiserQueue.TryDequeue(out string? next))
            Display(next);
    }
}
