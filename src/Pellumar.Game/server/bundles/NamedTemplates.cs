/*
 * Scans the static methods of the given types once and files a builder for each template mark
 * under its pair of bundle and name; Contains and Build then look that pair up. OfGame makes the
 * table over the game's own assembly at its first use. Build returns null for a pair that is not
 * listed.
 */
using System.Reflection;

namespace Pellumar.Game.Server;

/// <summary>The methods marked with <see cref="TemplateAttribute"/>. Bundles carry no code, so their templates live in the game.</summary>
sealed class NamedTemplates
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<(string Bundle, string Name), Func<Node>> _builders = [];

    public NamedTemplates(IEnumerable<Type> types)
    {
        foreach (var method in types.SelectMany(type => type.GetMethods(Statics)))
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                // Add throws when the pair is already there, so two methods that claim one name in
                // the same bundle stop the construction.
                foreach (string name in template.Names)
                    _builders.Add((template.Bundle, name), BuilderOf(method, name));
            }
        }
    }

    public static NamedTemplates OfGame => field ??= new NamedTemplates(typeof(NamedTemplates).Assembly.GetTypes());

    public bool Contains(string bundle, string name) => _builders.ContainsKey((bundle, name));

    public Node? Build(string bundle, string name) => _builders.GetValueOrDefault((bundle, name))?.Invoke();

    static Func<Node> BuilderOf(MethodInfo method, string name)
    {
        // CreateDelegate throws on a signature that does not fit, so a wrongly shaped template
        // fails while the table is built, not at Build.
        if (method.GetParameters().Length == 0)
            return method.CreateDelegate<Func<Node>>();
        var build = method.CreateDelegate<Func<string, Node>>();
        return () => build(name);
    }
}
