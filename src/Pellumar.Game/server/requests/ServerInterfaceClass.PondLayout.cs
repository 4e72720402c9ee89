namespace Pellumar.Game.Server;

// A layout replaces the one before it, so only the newest is kept. One post at a time stops an older one from arriving last.
public sealed partial class ServerInterfaceClass
{
    URLVariables? _unsavedPond;
    bool _savingPond;
    float _nextPondSaveTime;

    /// <summary>Sends the personal pond's layout, again and again if need be, until the server has it.</summary>
    public void SaveVaelPond(int dataVersion, string base64Layout)
    {
        _unsavedPond = Form(Wire.Text(dataVersion), base64Layout);
        SendUnsavedPond();
    }

    void SendUnsavedPond()
    {
        if (_unsavedPond is null || _savingPond || HeadLoadsAnAccount || Time.Unscaled < _nextPondSaveTime)
            return;
        _savingPond = true;
        PostLayout(_unsavedPond);
    }

    void PostLayout(URLVariables form) => Post(form, nameof(SaveVaelPond), nameof(SaveVaelPond), DirectAttempts, ended: fate =>
    {
        _savingPond = false;
        if (fate == Fate.Lost)
            _nextPondSaveTime = Time.Unscaled + SecondsBetweenChecks;
        else if (_unsavedPond == form)
            _unsavedPond = null;
    });
}
