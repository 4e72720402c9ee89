namespace Pellumar.ContentBuilder.Translations;

/// <summary>A place that shows a text.</summary>
/// <param name="English">As a language source would write it; null where it is put together at run time.</param>
/// <param name="Arguments">How many values it is given; null where that cannot be told.</param>
public sealed record TextUse(string Id, string Place, string? English = null, int? Arguments = null)
{
    /// <summary>Only the beginning of ids that are put together at run time.</summary>
    public bool IsPrefix => Id.EndsWith('_');
}
