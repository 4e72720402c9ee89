/*
 * Builds a web page on request from resources embedded in the assembly: the name picks a title,
 * and the frame takes in that title and the page's own body. A name without a title yields null,
 * which turns into a 404 with no body.
 */
using System.Text;

namespace Pellumar.Server;

/// <summary>The web pages that the game links to.</summary>
static class Pages
{
    /// <summary>
    /// Also the list of names that may be asked for: a name from the URL reaches Read only if it is
    /// a key here, in the same case. "faq" reads "faq.html", and without that resource the page
    /// would come out with an empty body.
    /// </summary>
    static readonly Dictionary<string, string> Titles = new()
    {
        ["about"] = "About Pellumar 2",
        ["faq"] = "Questions and answers",
        ["privacy"] = "Privacy",
        ["terms"] = "Terms of service",
    };

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/", http => SendAsync(http, Page("about")));
        routes.MapGet("pages/{name}", http => SendAsync(http, Page((string)http.GetRouteValue("name")!)));
    }

    static string? Page(string name) => Titles.TryGetValue(name, out string? title)
        ? Read("frame.html")!.Replace("{title}", title).Replace("{body}", Read(name + ".html"))
        : null;

    static string? Read(string resource)
    {
        using var stream = typeof(Pages).Assembly.GetManifestResourceStream(resource);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    static Task SendAsync(HttpContext http, string? page)
    {
        if (page is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        return http.Response.SendAsync("text/html", page);
    }

    public static Task SendAsync(this HttpResponse response, string mediaType, string text)
    {
        byte[] body = Encoding.UTF8.GetBytes(text);
        response.ContentType = mediaType + "; charset=utf-8";
        // Counted in bytes after encoding, not in characters: "é" is one character but two bytes.
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }
}
