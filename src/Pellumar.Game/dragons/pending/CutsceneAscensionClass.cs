namespace Pellumar.Game.Dragons;

// Pending: the whole class.
public sealed class CutsceneAscensionClass : CutsceneBaseClass;
