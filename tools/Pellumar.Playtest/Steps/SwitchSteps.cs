/*
 * Compares a toggle on the stage with the word given, and fails the step when they differ.
 */
namespace Pellumar.Playtest;

static class SwitchSteps
{
    [Step("expect-switch", "The switch of that name is on, or off.")]
    public static void ExpectSwitch(this Player player, string name, string state)
    {
        var toggle = Sight.Named(player.Stage, name).Select(node => node.Get<CustomToggleButton>()).FirstOrDefault(found => found is not null)
            ?? throw new StepFailure($"There is no switch named {name}.");
        // Only the exact lower-case words can match; any other state fails.
        if (state != (toggle.IsOn ? "on" : "off"))
            throw new StepFailure($"{name} is not {state}.");
    }
}
