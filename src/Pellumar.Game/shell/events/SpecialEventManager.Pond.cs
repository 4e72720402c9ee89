/*
 * Dresses the main pond for an event and undresses it again. DressPond gathers the effect and
 * colours, then subscribes to the pond's coming and going; from then on that event and the
 * player's switch both act through ShowDressing. The static fields hold what was made, and null
 * means there is none to show.
 */
namespace Pellumar.Game.Shell;

// The effect and colours are made once, and stay until the game is closed even if the event ends meanwhile.
public static partial class SpecialEventManager
{
    const string PLAYER_PREFS_IS_ON_KEY = "ArePondParticlesOn";

    const int ColourCount = (int)PondColourController.ColourType.COUNT;

    static PondEffect? _pondEffect;
    static Color[]? _originalPondColours;
    static Color[]? _eventPondColours;

    public static bool HasMainPondEffectOrColourChange => _pondEffect is not null || _eventPondColours is not null;

    /// <summary>The player's choice, kept on this device.</summary>
    public static bool ShouldShowPondEffectAndColoursInMainPond
    {
        get => Stage.Service<KeyValueStore>().GetInt(PLAYER_PREFS_IS_ON_KEY, 1) == 1;
        set
        {
            var store = Stage.Service<KeyValueStore>();
            store.SetInt(PLAYER_PREFS_IS_ON_KEY, value ? 1 : 0);
            store.Save();
            ShowDressing(value);
        }
    }

    /// <summary>
    /// Removal undresses the pond whatever the player chose, while adding it dresses the pond only
    /// if the choice is on.
    /// </summary>
    public static void OnMainPondAddedOrRemoved(bool inAdded)
    {
        if (!inAdded || ShouldShowPondEffectAndColoursInMainPond)
            ShowDressing(inAdded);
    }

    static void ShowDressing(bool shown)
    {
        // The effect hangs on the camera, which the other worlds share.
        _pondEffect?.SetParticleEffectOnOff(shown && PondClass.Obj is { Node.IsActiveInHierarchy: true });
        // Both arrays are filled together, so without event colours neither branch finds any and
        // the pond keeps its own.
        if ((shown ? _eventPondColours : _originalPondColours) is { } colours)
            GameController.Obj.MainPondColourController.ColourSet(colours, true);
    }

    static void DressPond(string eventName)
    {
        if (_pondEffect is null)
        {
            _pondEffect = PondEffect.TryMakePondEffect(eventName);
            _pondEffect?.Init();
        }

        if (_eventPondColours is null && ReadPondColours(eventName) is { } colours)
        {
            _eventPondColours = colours;
            // The pond's own colours must be copied before ShowDressing paints over them, and only
            // once, or a later call could take the event's colours for the originals.
            _originalPondColours = new Color[ColourCount];
            GameController.Obj.MainPondColourController.GetCurrentColours(_originalPondColours);
        }

        ShowDressing(ShouldShowPondEffectAndColoursInMainPond);
        // Removing first keeps a single subscription however often this runs.
        PondClass.OnMainPondAddedOrRemoved -= OnMainPondAddedOrRemoved;
        PondClass.OnMainPondAddedOrRemoved += OnMainPondAddedOrRemoved;
    }

    /// <summary>
    /// On null the colours stay unset, so the next DressPond reads them again.
    /// </summary>
    static Color[]? ReadPondColours(string eventName)
    {
        var texts = GameClass.Obj.PondData["eventPondColors"][eventName];
        if (!texts.Exists)
            return null;
        if (texts is not { IsArray: true, Count: ColourCount })
        {
            GameClass.HandleError("PondData contained the key eventPondColors but the json array is not correctly formatted.", false);
            return null;
        }

        return PondColourController.TryParsePondColours(texts);
    }
}
