/*
 * Finds the pictures that match the given patterns, fetches them through the cache at full density
 * and draws them into one PNG. The fetches run in parallel, while the drawing goes cell by cell on
 * a single canvas.
 */
using System.IO.Enumeration;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Pictures in a labelled grid on the colour of the pond, for judging art.</summary>
sealed class ContactSheet(ContentSources sources, AssetCache cache, int cellSize)
{
    const int SheetWidth = 1500;
    const int Margin = 8;
    const int LabelHeight = 20;

    /// <summary>A pattern such as "gem*" or "qjpond/*" is matched against the asset's name, with and without its bundle.</summary>
    public int Write(string file, string[] patterns)
    {
        // A picture matched by several patterns appears once, at its first place.
        var chosen = patterns.SelectMany(Matching).Distinct().ToList();
        // AsOrdered matters: pictures[i] must belong to chosen[i] when the cells are drawn and
        // labelled.
        var pictures = chosen.AsParallel().AsOrdered().Select(recipe => cache.Fetch(recipe, BundlePlan.FullDensity)).ToList();
        var pitch = new SKSizeI(cellSize + 2 * Margin, cellSize + 2 * Margin + LabelHeight);
        // With cells of 160, the pitch is 176 and 1500 / 176 gives 8 columns. Twenty pictures then
        // need (20 + 7) / 8 = 3 rows.
        int columns = Math.Clamp(SheetWidth / pitch.Width, 1, chosen.Count);
        int rows = (chosen.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(columns * pitch.Width, rows * pitch.Height));
        surface.Canvas.Clear(new SKColor(0xFF0A4654));
        for (int i = 0; i < chosen.Count; i++)
            DrawCell(surface.Canvas, new SKPoint(i % columns * pitch.Width + Margin, i / columns * pitch.Height + Margin), chosen[i], pictures[i]);

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        OutputFolder.Replace(Path.GetFullPath(file), png.ToArray());
        return chosen.Count;
    }

    /// <summary>
    /// One pattern without a match fails the whole sheet, even if others match. A slash in the
    /// pattern decides whether the bundle is part of the compared name.
    /// </summary>
    IEnumerable<Recipe> Matching(string pattern)
    {
        var matches = sources.Recipes.Where(recipe => recipe.Asset is Picture picture
            && FileSystemName.MatchesSimpleExpression(pattern, pattern.Contains('/') ? $"{picture.Bundle}/{picture.Name}" : picture.Name)).ToList();
        return matches.Count > 0 ? matches : throw new ContentException($"No picture matches {pattern}.");
    }

    void DrawCell(SKCanvas canvas, SKPoint corner, Recipe recipe, byte[] encoded)
    {
        using var image = SKImage.FromEncodedData(encoded);
        var size = ((Picture)recipe.Asset).Size;
        // Fits the longer side to the cell but stops at the density fetched, so small pictures are
        // not blown up. In a cell of 160, a 20-unit icon is shown at 60 pixels.
        var shown = size * MathF.Min(BundlePlan.FullDensity, cellSize / MathF.Max(size.X, size.Y));
        var place = SKRect.Create(corner.X + (cellSize - shown.X) / 2f, corner.Y + (cellSize - shown.Y) / 2f, shown.X, shown.Y);
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), 13);
        using var ink = new SKPaint { Color = new SKColor(0xFFF4F1E6), IsAntialias = true };
        // Squeezes a long name to the cell's width plus one margin; shorter names keep their
        // shape.
        font.ScaleX = MathF.Min(1f, (cellSize + Margin) / font.MeasureText(recipe.Asset.Name));
        canvas.DrawText(recipe.Asset.Name, corner.X + cellSize / 2f, corner.Y + cellSize + LabelHeight - 3, SKTextAlign.Center, font, ink);
    }
}
