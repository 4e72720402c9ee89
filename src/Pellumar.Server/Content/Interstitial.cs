namespace Pellumar.Server;

/// <summary>The announcement that the game shows after loading, while a seasonal event runs.</summary>
sealed class Interstitial(ServedContent content, string eventData, TimeProvider clock)
{
    /// <summary>A tap on the picture leads to the pond, which the event dresses.</summary>
    const string ScreenStack = "mmpo";

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("GetInterstitial.php", ServeAsync);

    Task ServeAsync(HttpContext http)
    {
        var (query, headers) = (http.Request.Query, http.Response.Headers);
        string[] locale = query["lng"].ToString().Split('-');
        string country = locale.ElementAtOrDefault(1) ?? "";
        string? running = EventCalendar.ActiveEvent(eventData, locale[0], country, clock.GetUtcNow().UtcDateTime)?.ToLowerInvariant();
        string name = $"{running}.{(query["csf"] == "2" ? 2 : 1)}x.jpg";
        http.Response.ContentLength = 0;
        if (running is null || content.FindPicture("events/" + name) is not { } file)
        {
            return Task.CompletedTask;
        }

        headers["qjfilename"] = name;
        headers["qjstack"] = ScreenStack;
        headers["qjAdType"] = "event";
        headers["qjProduct"] = running;
        return query["cachedFiles"].ToString().Split('|').Contains(name) ? Task.CompletedTask : ServedContent.SendAsync(http, file);
    }
}
