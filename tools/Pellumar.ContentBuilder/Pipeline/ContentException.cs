namespace Pellumar.ContentBuilder;

/// <summary>A fault in the content, told in one line for each thing to mend.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Runs a step and names its origin in whatever it throws.</summary>
    public static T Blame<T>(string origin, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception fault) when (fault is not ContentException)
        {
            var cause = fault.GetBaseException();
            string? place = cause.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains(":line "));
            throw new ContentException($"{origin}: {cause.Message} {place?.Trim()}");
        }
    }
}
