namespace Pellumar.Server;

sealed record SupportMessage(bool FromStaff, string Text, int Created);

/// <summary>The conversation between a player and whoever runs the server, and the error reports that games send.</summary>
static class SupportDesk
{
    /// <summary>In bytes of UTF-8, as it is stored: some 1,300 characters of Chinese or Japanese, 4,000 of English.</summary>
    public const int MaxMessageBytes = 4000;
    const int MaxReportFieldLength = 10_240;

    /// <summary>The game may post a message up to three times within this long.</summary>
    const int RepostSeconds = 95;

    public static Reply History(Request request) => new Reply().AddJson(
        "data",
        request.Store.SupportMessages(request.Device.Uid).Select(message =>
            new { admin = message.FromStaff ? 1 : 0, text = Base64.encode_nonStandard(message.Text), created = message.Created }));

    public static Reply Send(Request request)
    {
        if (request.Form.Text("var5") is not { Length: > 0 } text)
        {
            return new Reply("ok_invalidData");
        }

        var message = new SupportMessage(false, CutToBytes(text, MaxMessageBytes), request.World.Now);
        bool repost = request.Store.LastSupportMessage(request.Device.Uid) is { FromStaff: false } last
            && last.Text == message.Text && message.Created - last.Created <= RepostSeconds;
        return repost || request.Store.AddSupportMessage(request.Device.Uid, message) ? new Reply() : new Reply(SupportReply.NotKept);
    }

    /// <summary>False when there is no such player.</summary>
    public static bool Answer(Transaction store, string uid, string text, int now)
    {
        if (store.EditAccount(uid) is not { } account)
        {
            return false;
        }

        store.AddSupportMessage(uid, new SupportMessage(true, CutToBytes(text, MaxMessageBytes), now));
        account.Flags |= Settings.FLAG_SUPPORT_NEW;
        account.Untold.SupportAnswered = true;
        return true;
    }

    /// <summary>Only from a device that has started a game, which keeps no more than its own share of the reports.</summary>
    public static ErrorReport ReportError(Form form, Device device, Transaction store, int now)
    {
        string Field(string name) => Form.Cut(form[name], MaxReportFieldLength);

        string traffic = string.Join('\n', Field("var7"), Field("var11"), Field("var6"), Field("var8"));
        var report = new ErrorReport(device.Id, now, form["var10"] == "silent", Field("var5"), traffic);
        store.AddErrorReport(report);
        return report;
    }

    /// <summary>The longest beginning of the text that fits in so many bytes of UTF-8, with no character cut in two.</summary>
    public static string CutToBytes(string text, int bytes)
    {
        int length = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            bytes -= rune.Utf8SequenceLength;
            if (bytes < 0)
            {
                break;
            }

            length += rune.Utf16SequenceLength;
        }

        return text[..length];
    }

    /// <summary>A player's text on one line, with nothing in it that could steer a terminal or forge a log entry.</summary>
    public static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? ' ' : c));
}
