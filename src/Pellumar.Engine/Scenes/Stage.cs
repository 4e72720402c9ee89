namespace Pellumar.Engine;

/// <summary>The running world: its scenes, clocks and random numbers. A host makes one, steps it and draws it.</summary>
public sealed partial class Stage : IDisposable
{
    public const float Width = 570f;
    public const float Height = 760f;

    readonly List<Scene> _scenes = [];
    readonly Dictionary<Type, object> _services = [];

    /// <summary>The new stage becomes <see cref="Current"/>.</summary>
    public Stage(TimeProvider clock, int seed)
    {
        Current = this;
        Clock = new FrameClock(clock);
        Random = new Random(seed);
        Routines = new RoutineRunner(this);
        ActiveScene = Persistent = Load(new Scene("persistent"));
    }

    public static Stage Current { get; private set; } = null!;

    /// <summary>An error that escaped a hook or a routine. With no listener it is thrown on instead.</summary>
    public event Action<Exception>? Failed;

    public FrameClock Clock { get; }
    public Random Random { get; }
    public IReadOnlyList<Scene> Scenes => _scenes;

    /// <summary>Holds the nodes that outlive every other scene.</summary>
    public Scene Persistent { get; }

    /// <summary>Where <see cref="Spawn"/> puts nodes.</summary>
    public Scene ActiveScene { get; set; }

    internal RoutineRunner Routines { get; }
    internal List<Component> Scratch { get; } = [];
    internal bool CatchesErrors => Failed is not null;

    /// <summary>Brings a detached node to life as a root of the active scene, and returns it.</summary>
    public static Node Spawn(Node node) => Current.ActiveScene.Add(node);

    /// <summary>Starts a routine that belongs to no node, so only its handle stops it.</summary>
    public static Routine StartRoutine(IEnumerator<Wait> steps) => Current.Routines.Start(null, steps);

    /// <summary>A service that the host provided, such as the key-value store or the clipboard.</summary>
    public static T Service<T>() where T : class =>
        Current.FindService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public T? FindService<T>() where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    public T Provide<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    /// <summary>Brings a scene's roots to life, in order, beside the scenes already loaded.</summary>
    public Scene Load(Scene scene)
    {
        _scenes.Add(scene);
        scene.IsLoaded = true;
        foreach (var root in scene.RootList.ToArray())
            root.RefreshActivity();
        return scene;
    }

    /// <summary>Destroys a scene and its nodes at the end of the frame.</summary>
    public void Unload(Scene scene) => AtFrameEnd(() => UnloadNow(scene));

    /// <summary>Destroys every node, so that components let go of what they subscribed to.</summary>
    public void Dispose()
    {
        for (int i = _scenes.Count - 1; i >= 0; i--)
            UnloadNow(_scenes[i]);
    }

    internal void Report(Exception error) => Failed?.Invoke(error);

    void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
            root.DestroyNow();
        scene.IsLoaded = false;
        _scenes.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = _scenes.LastOrDefault() ?? Persistent;
    }
}
