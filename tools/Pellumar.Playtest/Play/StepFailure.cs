namespace Pellumar.Playtest;

/// <summary>The game did not do what a script, a gallery page or a benchmark needed.</summary>
sealed class StepFailure(string message) : Exception(message);
