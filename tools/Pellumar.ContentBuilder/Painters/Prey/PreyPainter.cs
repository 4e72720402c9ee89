/*
 * Turns each prey drawing that exists into pictures for the pond and the interface. Assets reads
 * the kinds from the pond document, loads each one's drawing, cuts out its parts, adds a glow and
 * shadow where no part trails, and ends with three icons from PreyIcons. Cut gives the pond pieces
 * a common pivot. Inputs names the files that Assets reads, so a new source file belongs in both.
 */
using System.Xml.Linq;
using Pellumar.Rules;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Cuts each prey's drawing into its moving parts, and makes its glow and its icons from the whole.</summary>
sealed class PreyPainter : Painter
{
    const string Document = "data/" + PondData.FileName;
    const string SharedParts = "parts/prey.svg";
    const string Filters = "parts/paints.svg";
    /// <summary>
    /// Room for the glow's blur, which the edge of the picture would otherwise cut off.
    /// </summary>
    const float GlowReach = 15f;
    const uint Shadow = 0x70021018;

    public override IEnumerable<string> Inputs => [Document, SharedParts, Filters, .. Kinds.Select(FileOf)];

    /// <summary>
    /// A kind without a drawing is passed over, not reported. The document is read and parsed again
    /// on each enumeration.
    /// </summary>
    IEnumerable<PreyEntry> Kinds =>
        PondData.Parse(File.ReadAllText(InSources(Document))).Prey.Where(kind => File.Exists(InSources(FileOf(kind))));

    public override IEnumerable<Asset> Assets()
    {
        var shared = new SvgParts([InSources(SharedParts), InSources(Filters)]);
        foreach (var kind in Kinds)
        {
            var drawing = new PreyDrawing(XElement.Load(InSources(FileOf(kind))), shared);
            var glow = GlowOf(kind.Id).WithAlpha(215);
            foreach (var part in drawing.Parts)
                yield return Cut(kind, part.Name, part.Box, drawing.Density, canvas => DrawPart(canvas, drawing, part, glow));

            // A trailing part carries its own glow, so a single one leaves the creature without
            // separate glow and shadow pictures.
            if (!drawing.Parts.Any(part => part.Trails))
            {
                var reach = SKRect.Inflate(drawing.Bounds, GlowReach, GlowReach);
                yield return Cut(kind, "glow", reach, density: 1f, canvas => DrawGlow(canvas, drawing, glow));
                var near = SKRect.Inflate(drawing.Bounds, 7f, 7f);
                yield return Cut(kind, "shadow", near, density: 1f, canvas => PreyIcons.Glow(canvas, Shadow, 3f, drawing.Draw));
            }

            yield return Picture.Drawn("qjassets", $"header-prey-{kind.Name}", 48, 48, canvas => PreyIcons.Plain(canvas, 48, drawing, glow));
            yield return Picture.Drawn("qjassets", $"taskEat{kind.Name}", 96, 96, canvas => PreyIcons.Plain(canvas, 96, drawing, glow));
            yield return Picture.Drawn("qjquest", $"ChallengeIcon_P{kind.Id}", 96, 96, canvas => PreyIcons.InPool(canvas, 96, drawing, glow));
        }
    }

    static string FileOf(PreyEntry kind) => $"prey/{kind.Name}.svg";

    static SKColor GlowOf(int preyId) => GemDataClass.GemColourFromPreyID(preyId) switch
    {
        GemDataClass.COLOUR_RED => 0xffff4a55,
        GemDataClass.COLOUR_BLUE => 0xff45b0ff,
        GemDataClass.COLOUR_YELLOW => 0xffffdc45,
        GemDataClass.COLOUR_PURPLE => 0xffb968ff,
        GemDataClass.COLOUR_ORANGE => 0xffff9230,
        _ => 0xffe4f0ff,
    };

    /// <summary>A piece of the drawing whose pivot is the creature's centre, so that all its pieces line up.</summary>
    static Picture Cut(PreyEntry kind, string piece, SKRect box, float? density, Action<SKCanvas> draw)
    {
        var picture = Picture.Drawn("qjpond", $"Prey{kind.Name}-{piece}", box.Width, box.Height, canvas =>
        {
            // Brings the box's corner to the picture's origin, so callers can draw in the
            // creature's own coordinates.
            canvas.Translate(-box.Left, -box.Top);
            draw(canvas);
        });
        // The drawing's origin as a fraction of the box, with y measured up from the bottom. A box
        // with left -10, top -5, width 40 and height 20 gives (0.25, 0.75). It falls outside 0 to
        // 1 when the box does not cover the origin.
        return picture with { Pivot = new Vector2(-box.Left / box.Width, box.Bottom / box.Height), Density = density };
    }

    // Round a plump core, since thin limbs swing about and would leave a glow of their own behind.
    static void DrawGlow(SKCanvas canvas, PreyDrawing drawing, SKColor glow) => PreyIcons.Glow(canvas, glow, 6.5f, layer =>
    {
        var bounds = drawing.Bounds;
        using var core = new SKPaint();
        // The oval's own colour does not show, as Glow keeps just the outline. Bounds of 80 by 20
        // give radii of 28.8 and 8; from a height of 27.5 the second stays at 11.
        layer.DrawOval(bounds.MidX / 3f, 0f, 0.36f * bounds.Width, MathF.Min(0.4f * bounds.Height, 11f), core);
        drawing.Draw(layer);
    });

    static void DrawPart(SKCanvas canvas, PreyDrawing drawing, PreyDrawing.Part part, SKColor glow)
    {
        if (part.Trails)
        {
            // Mirrors about the middle of the box, so the head, which faces +x, comes to the left
            // where the line starts. In a box from -50 to 30, x = 30 lands on -50. The glow and
            // the part both need it, so it comes first.
            canvas.Scale(-1f, 1f, part.Box.MidX, 0f);
            PreyIcons.Glow(canvas, glow, 3f, drawing.Draw);
        }
        drawing.Draw(canvas, part);
    }

    string InSources(string file) => Path.Combine(SourceFolder, file);
}
