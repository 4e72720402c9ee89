namespace Pellumar.Engine;

/// <summary>Keeps at most one of its toggles on. A toggle joins by setting its <see cref="Toggle.Group"/>.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may switch off the one that is on. Code always may.</summary>
    public bool AllowsNone { get; set; }

    public IReadOnlyList<Toggle> Toggles => Members;
    public Toggle? Current => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffOthers(Toggle chosen, bool notify)
    {
        foreach (var toggle in Members.ToArray())
        {
            if (toggle != chosen)
                toggle.Set(false, notify);
        }
    }
}
