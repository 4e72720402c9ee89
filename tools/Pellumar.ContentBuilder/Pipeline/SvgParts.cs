using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pellumar.ContentBuilder;

/// <summary>Gradients, filters and shapes that any SVG file may use by id: the children of the roots in "parts".</summary>
sealed partial class SvgParts
{
    readonly Dictionary<string, string> _parts = [];

    public SvgParts(IEnumerable<string> files)
    {
        foreach (string file in files)
        {
            foreach (var part in ContentException.Blame(file, () => XElement.Load(file)).Elements())
            {
                string id = (string?)part.Attribute("id") ?? throw new ContentException($"{file}: a {part.Name.LocalName} has no id.");
                if (!_parts.TryAdd(id, part.ToString(SaveOptions.DisableFormatting)))
                    throw new ContentException($"{file}: another part is named {id}.");
            }
        }
    }

    /// <summary>The markup with just the parts that it needs, so that changing a part redraws only its users.</summary>
    public string Inline(string markup)
    {
        var known = new HashSet<string>();
        var added = new StringBuilder();
        Gather(markup);
        return added.Length == 0 ? markup : markup.Insert(markup.LastIndexOf("</svg>", StringComparison.Ordinal), $"<defs>{added}</defs>");

        void Gather(string text)
        {
            known.UnionWith(Definition().Matches(text).Select(match => match.Groups[1].Value));
            foreach (string id in Reference().Matches(text).Select(match => match.Groups[1].Value).Where(known.Add))
            {
                string part = _parts.GetValueOrDefault(id) ?? throw new FormatException($"Nothing has the id {id}.");
                added.Append(part);
                Gather(part);
            }
        }
    }

    [GeneratedRegex("""\sid=["']([^"']+)""")]
    private static partial Regex Definition();

    [GeneratedRegex("""(?:url\(|href=["'])#([^"')]+)""")]
    private static partial Regex Reference();
}
