namespace Pellumar.Game.Foundation;

public delegate void BasicCallback();

/// <summary>A report that is not silent resets the game.</summary>
public delegate void HandleErrorDelegate(string inMessage, bool inSilent);

public delegate void OutputAppendTextDelegate(string inText, uint inChannels);
