using System.Reflection;

namespace Pellumar.Playtest;

/// <summary>Every method marked as a <see cref="StepAttribute"/>, and how a script's line becomes a call of one.</summary>
static class StepTable
{
    const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    // Numbers are tried before text, so that "tap 10 20" is a point.
    static readonly Entry[] Entries =
    [
        .. from type in typeof(StepTable).Assembly.GetTypes()
           from method in type.GetMethods(Everything | BindingFlags.DeclaredOnly)
           let step = method.GetCustomAttribute<StepAttribute>()
           where step is not null
           let entry = new Entry(step, method)
           orderby step.Name, entry.Parameters.Count(parameter => parameter.ParameterType == typeof(string))
           select entry,
    ];

    public static IEnumerable<string> Help => Entries.Select(entry => $"{entry.Usage,-38} {entry.Step.Help}");

    /// <exception cref="StepFailure">No step fits the line.</exception>
    public static Action<Player> Bind(ScriptLine line)
    {
        foreach (var entry in Entries)
        {
            if (entry.ArgumentsFrom(line.Words) is { } arguments)
                return player => entry.Run(player, arguments, line);
        }

        string[] usages = [.. Entries.Where(entry => entry.Name[0] == line.Verb).Select(entry => entry.Usage)];
        throw new StepFailure($"{line}: " + (usages.Length > 0 ? $"write {string.Join(", or ", usages)}" : "no such step; ./dev steps lists them"));
    }

    sealed record Entry(StepAttribute Step, MethodInfo Method)
    {
        public string[] Name { get; } = Step.Name.Split(' ');
        public ParameterInfo[] Parameters { get; } = Method.GetParameters()[(Method.IsStatic ? 1 : 0)..];

        public string Usage => string.Join(' ', Parameters
            .Select(parameter => (parameter.IsOptional ? $"[{parameter.Name}]" : parameter.Name!).ToUpperInvariant())
            .Prepend(Step.Name));

        public object?[]? ArgumentsFrom(Word[] words)
        {
            if (!words.Take(Name.Length).Select(word => word.Text).SequenceEqual(Name))
                return null;
            var given = words[Name.Length..];
            if (given.Length > Parameters.Length || given.Length < Parameters.Count(parameter => !parameter.IsOptional))
                return null;

            object?[] values = [.. given.Zip(Parameters, (word, parameter) => word.As(parameter.ParameterType))];
            return values.Contains(null) ? null : [.. values, .. Parameters[given.Length..].Select(parameter => parameter.DefaultValue)];
        }

        public void Run(Player player, object?[] arguments, ScriptLine line)
        {
            try
            {
                Method.Invoke(player, BindingFlags.DoNotWrapExceptions, null, Method.IsStatic ? [player, .. arguments] : arguments, null);
            }
            catch (Exception error)
            {
                throw new StepFailure($"{line}: {(error is StepFailure ? error.Message : error)}");
            }
        }
    }
}
