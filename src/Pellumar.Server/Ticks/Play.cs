namespace Pellumar.Server;

/// <summary>One session while it is applied: what an action's handler works on.</summary>
/// <param name="swamMs">What the server's clock credits the session with, which the game's clock may overstate.</param>
sealed class Play(Request request, Session session, int swamMs)
{
    public Request Request => request;
    public Session Session => session;
    public Player Player => request.Player;
    public Account Account => request.Account;
    public int SwamMs => swamMs;

    /// <summary>The session's koi. A session can outlast it, as after an ascension, and then has none.</summary>
    public OwnedKoi? Koi => session.Koi is { } koi ? Account.FindKoi(koi.Fid) : null;

    public bool OpenedTreasure { get; set; }

    /// <summary>The koi that the session's food is held to, and the portal level that it ate on, as the session began.</summary>
    public (OwnedKoi Koi, int PortalLevel)? Eater { get; set; }

    public OwnedKoi RequireKoi() => Koi ?? throw new Desync("the session has no koi");

    public OwnedKoi RequireKoi(string fid) => Account.FindKoi(Wire.Int(fid)) ?? throw new Desync("no such koi");
}
