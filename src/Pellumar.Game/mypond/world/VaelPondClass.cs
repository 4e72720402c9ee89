/*
 * Runs the personal pond while its screen is up: its size, koi, camera drift, bubbles and water.
 * Initialise must come first, since it sets Obj, through which the static radius is read, and then
 * the size that shapes the boundary. SetActive shows the pond and takes the camera, or puts both
 * away. While the pond is live, FrameUpdate moves the koi, then the camera, then the bubbles,
 * which need the camera's movement, and the water. RefreshPondFishes fills _fishList over several
 * frames, reusing the koi already there.
 */
using Mode = Pellumar.Game.Ui.ScreenPanelBaseClass.Mode;

namespace Pellumar.Game.MyPond;

/// <summary>The world of the personal pond, the player's own or a friend's. Its screen decides whose decorations and koi it shows.</summary>
public sealed partial class VaelPondClass : Component
{
    const int EdgeMargin = 10;
    const int EdgeWidth = 1068;

    static readonly int[] WORLD_RADII = [640, 1240, 1840, 2440, 3040, 3640, 4240, 4840];

    readonly List<VaelPondFishClass> _fishList = [];
    readonly BubblesManagerClass _bubblesManager = new();
    Routine? _fishPopulation;
    /// <summary>
    /// Starts at -1, which no valid size equals, so that the first assignment of 0 gets past the
    /// setter's equality check and shapes the boundary. The getter shows it as 0.
    /// </summary>
    int _pondSizeIndex = -1;
    bool _hasInit;

    /// <summary>
    /// Drops the static events' subscribers along with Obj, so that handlers from before a reset
    /// are not called after it.
    /// </summary>
    static VaelPondClass() => GameStatics.OnReset(() => (Obj, OnFrameUpdateEvent, OnVaelPondAddedOrRemoved, DecorationPopulationCompleteHandler) = (null, null, null, null));

    public static event Action<float>? OnFrameUpdateEvent;

    /// <summary>True as the pond's screen joins the stack, false as it leaves.</summary>
    public static event Action<bool>? OnVaelPondAddedOrRemoved;

    /// <summary>Null until the pond has first been shown.</summary>
    public static VaelPondClass? Obj { get; private set; }

    public static int CurrentWorldRadius => WORLD_RADII[Obj?.PondSizeIndex ?? 0];
    public static int CurrentWorldRadiusSquared => CurrentWorldRadius * CurrentWorldRadius;
    public static int WorldMoveLimit => CurrentWorldRadius;

    public IReadOnlyList<VaelPondFishClass> Fishes => _fishList;

    public int PondSizeIndex
    {
        get => Math.Max(_pondSizeIndex, 0);
        set
        {
            if (value == _pondSizeIndex)
                return;

            // Stored before the boundary is reset, because WorldMoveLimit reads the index back
            // through Obj. Setting 9 stores 7 and reports an error, which gives a radius of 4840
            // and a boundary at 4850.
            _pondSizeIndex = Math.Clamp(value, 0, WORLD_RADII.Length - 1);
            if (_pondSizeIndex != value)
                GameClass.HandleError("Out of bounds. Setting PondSizeIndex to out of range value: " + value, true);
            _pondBoundary.RunTimeReset(_pondSizeIndex, [WorldMoveLimit + EdgeMargin, EdgeWidth]);
        }
    }

    public void Initialise()
    {
        if (_hasInit)
            return;

        (Obj, _hasInit) = (this, true);
        _bubblesManager.Initialise(_bubbleParticles, false);
        _pondBoundary.Initialise();
        PondSizeIndex = 0;
        InitialiseCamera();
        _touchHandler.Initialise();
    }

    public void SetActive(bool inActive, Mode inMode)
    {
        if (inActive != Node.Active)
        {
            Node.Active = Input.MultiTouchEnabled = inActive;
            if (inActive)
                TakeCamera();
            else
                PutAway();
        }

        // A screen that merely covers or uncovers the pond changes Active without this event.
        // Subscribers run after any change of camera is done.
        if (inMode == (inActive ? Mode.Add : Mode.Remove))
            OnVaelPondAddedOrRemoved?.Invoke(inActive);
    }

    /// <summary>Forgets all that came from the player's record, and saves none of it.</summary>
    public void ResetPond()
    {
        _previousCameraPosition = Vector2.Zero;
        _touchHandler.AbandonEdits();
        ClearDecorations();
    }

    public void SetTouchHandlerActiveTo(bool inActive)
    {
        if (inActive)
            _touchHandler.Activate();
        else
            _touchHandler.Deactivate();
    }

    public void FrameUpdate(float inElapsedSeconds, int inTicks)
    {
        if (!IsLive)
            return;

        OnFrameUpdateEvent?.Invoke(inElapsedSeconds);
        for (int i = _fishList.Count - 1; i >= 0; i--)
            _fishList[i].RemoteFrameUpdate(inElapsedSeconds, inTicks, null, false, -1f);

        // Coasting comes before the centre is read, so that the bubbles are given this frame's
        // camera movement too.
        Coast(inElapsedSeconds);
        var centre = MainCamera.Node.XY;
        var movement = centre - _previousCameraPosition;
        _bubblesManager.FrameUpdate(centre.X, centre.Y, movement.X, movement.Y, 0f, 0f);
        _previousCameraPosition = centre;
        Water.FrameUpdate(inElapsedSeconds, inTicks);
    }

    /// <summary>Brings the koi in from the edges of the view, one a frame.</summary>
    public void RefreshPondFishes(IEnumerable<GeneticsClass> inFishes)
    {
        // An unfinished fill is stopped first, or two routines would be changing _fishList in
        // turn.
        _fishPopulation?.Stop();
        _fishPopulation = StartRoutine(PopulateFishes([.. inFishes]));
    }

    /// <summary>
    /// Koi are reused by index and the surplus is destroyed last. With five koi and three records,
    /// 0 to 2 get new genetics, then 4 and 3 go.
    /// </summary>
    IEnumerator<Wait> PopulateFishes(GeneticsClass[] fishes)
    {
        for (int i = 0; i < fishes.Length; i++)
        {
            if (i == _fishList.Count)
                _fishList.Add(_fishHolder.AddChild(TemplateInstantiator.Obj.MakeKoi()).Add<VaelPondFishClass>());
            _fishList[i].Initialise(fishes[i], 0f, 0f, 0f);
            _fishList[i].z = i * VaelPondFishClass.Z_SPACING;
            yield return Wait.Frame;
        }

        while (_fishList.Count > fishes.Length)
        {
            _fishList[^1].DestroySelf();
            _fishList.RemoveAt(_fishList.Count - 1);
        }
    }

    void PutAway()
    {
        _touchHandler.Deactivate();
        ReturnCamera();
        VaelPondDecorationClass.ClearAllParticles();
        // At alpha 0 a koi skips its updates until it is placed outside the view again.
        for (int i = _fishList.Count - 1; i >= 0; i--)
            _fishList[i].SetInvisible();
    }
}
