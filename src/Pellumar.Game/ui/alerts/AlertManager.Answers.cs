namespace Pellumar.Game.Ui;

public static partial class AlertManager
{
    /// <summary>
    /// Opens a wait for a request's answer, which ends the wait and then runs <paramref name="answered"/>. Where the answer
    /// sets going what ends the wait, <paramref name="answerEndsWait"/> is false. The request stays queued after the
    /// time-out: with <paramref name="lateAnswerCounts"/> a late answer still runs <paramref name="answered"/>, and
    /// otherwise it is let go.
    /// </summary>
    public static ServerWait AwaitAnswer(
        QueuedServerMessageClass request, string? message, float seconds, BasicCallback timedOut, EventHandler<ServerResponseEventArgs> answered,
        bool answerEndsWait = true, bool lateAnswerCounts = false)
    {
        ServerWait? wait = null;
        request.ServerResponseForQueuedMessage += Answered;
        wait = ShowWaitingForServerAlert(message, () =>
        {
            if (!lateAnswerCounts)
                request.ServerResponseForQueuedMessage -= Answered;
            timedOut();
        }, seconds);
        return wait;

        void Answered(object? sender, ServerResponseEventArgs reply)
        {
            if (answerEndsWait)
                wait?.End();
            answered(sender, reply);
        }
    }
}
