/*
 * Builds the stage, provides its services and drives them frame by frame. The constructor wires
 * everything once, and the web and system objects come from the caller. Each Step first polls for
 * outside results, so the stage's logic sees them in the same frame, then follows the focused text
 * field and saves the store when due. Dispose ends the stage, saves once more and releases the
 * web.
 */
namespace Pellumar.Engine;

/// <summary>A stage with all its services: what the window and the headless host have in common.</summary>
public class StageHost : IDisposable
{
    readonly IWeb _web;
    readonly ISystemServices _system;
    double _nextSave;
    Rect? _textField;

    public StageHost(LaunchSettings settings, DeviceInfo device, TimeProvider clock, int seed, IWeb web, ISystemServices system)
    {
        Directory.CreateDirectory(settings.DataFolder);
        Directory.CreateDirectory(settings.TempFolder);

        Stage = new Stage(clock, seed);
        Settings = Stage.Provide(settings);
        Store = Stage.Provide(new KeyValueStore(settings.StoreFile));
        App = Stage.Provide(new AppLifecycle());
        Notifications = Stage.Provide(new Notifications(App, system));
        _web = Stage.Provide(web);
        _system = system;
        Stage.Provide(device);
        Stage.Provide(new Permissions());
        Stage.Provide<IClipboard>(system);
        Stage.Provide<ILinks>(system);
        Stage.Provide<IReachability>(system);
        Stage.Provide<IFileDialogs>(system);
    }

    public Stage Stage { get; }
    public LaunchSettings Settings { get; }
    public KeyValueStore Store { get; }
    public AppLifecycle App { get; }
    public Notifications Notifications { get; }

    /// <summary>Hands over what arrived from outside, then runs one frame of logic.</summary>
    public virtual void Step(float seconds)
    {
        _web.Poll();
        _system.Poll();
        Notifications.Poll();
        Stage.Step(seconds);
        FollowTextField();

        // Runs in unscaled time. A Save that returns true brings the next attempt a second later,
        // otherwise it is 30 seconds away.
        if (Stage.Clock.Unscaled >= _nextSave)
            _nextSave = Stage.Clock.Unscaled + (Store.Save() ? 1 : 30);
    }

    public virtual void Dispose()
    {
        // The stage goes first, so that values stored during its teardown are still in the last
        // save.
        Stage.Dispose();
        Store.Save();
        (_web as IDisposable)?.Dispose();
        GC.SuppressFinalize(this);
    }

    void FollowTextField()
    {
        // Only a change reaches the system. A field that moves from one rectangle to another gets
        // a second Start with no Stop between; Stop runs when the area becomes null.
        if (Stage.Input.TextInputArea == _textField)
            return;
        _textField = Stage.Input.TextInputArea;
        if (_textField is { } field)
            _system.Start(field);
        else
            _system.Stop();
    }
}
