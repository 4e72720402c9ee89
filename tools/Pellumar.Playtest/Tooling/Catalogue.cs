using System.Text.RegularExpressions;

namespace Pellumar.Playtest;

/// <summary>Finds the workbench's commands, gallery pages, benchmarks and demos, so that adding one is adding a class.</summary>
static partial class Catalogue
{
    public static List<T> All<T>() where T : class =>
    [
        .. typeof(Catalogue).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];

    /// <summary>KoiPatternsSheet is "koi-patterns".</summary>
    public static string NameOf(object item) => WordStart().Replace(Kind().Replace(item.GetType().Name, ""), "-").ToLowerInvariant();

    /// <summary>The items of that name or class name, or else all whose names contain it. With no names, everything.</summary>
    public static List<T> Pick<T>(params string[] names) where T : class
    {
        var all = All<T>();
        return names.Length == 0 ? all : [.. names.SelectMany(Matching).Distinct()];

        List<T> Matching(string name)
        {
            var found = all.FindAll(item => NameOf(item) == name || item.GetType().Name == name);
            if (found.Count == 0)
                found = all.FindAll(item => NameOf(item).Contains(name, StringComparison.OrdinalIgnoreCase));
            return found.Count > 0 ? found : throw new StartFailure($"There is no \"{name}\". Choose from: {string.Join(", ", all.Select(NameOf))}.");
        }
    }

    [GeneratedRegex("(Sheets?|Tour|Page|Benchmark|Demo)$")]
    private static partial Regex Kind();

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])")]
    private static partial Regex WordStart();
}
