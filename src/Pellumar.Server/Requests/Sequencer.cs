namespace Pellumar.Server;

/// <summary>Applies each queued request exactly once, however often it arrives.</summary>
static class Sequencer
{
    /// <param name="addFresh">Adds what must not be replayed as it was, such as the time.</param>
    public static Reply Answer(Request request, Func<Request, Reply> handler, Action<Request, Reply>? addFresh = null)
    {
        var device = request.Device;
        int seq = request.Form.Seq ?? throw new Desync("no sequence number");
        if (request.World.IsOutdated(request.Form.ClientVersion))
        {
            return Reply.Outdated.Add("seq", seq);
        }

        Desync.Unless(request.IsFromNewestRun, "a newer start owns the game");
        if (seq < device.LastSeq)
        {
            return new Reply().Add("seq", seq);
        }

        Reply reply;
        if (seq == device.LastSeq)
        {
            reply = Reply.Resume(device.LastReply ?? throw new Desync("the number is that of the game start"));
        }
        else
        {
            Desync.Unless(seq == device.LastSeq + 1, "a request is missing from the sequence");
            // A tick's handler may still say that the game closes.
            reply = handler(request.Playing());
            request.Store.SaveReply(device, seq, reply.ToString());
        }

        addFresh?.Invoke(request, reply);
        return reply.Add("seq", seq);
    }
}
