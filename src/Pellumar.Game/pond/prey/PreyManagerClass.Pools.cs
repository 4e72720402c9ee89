namespace Pellumar.Game.Pond;

// Every prey is made at start-up, and the pools outlive the runs.
public sealed partial class PreyManagerClass
{
    public const int MAX_PREYS_PER_POOL = 15;

    static Dictionary<int, Pool<PreyBaseClass>>? _preyPools;

    static PreyManagerClass() => GameStatics.OnReset(() => (_preyPools, Obj) = (null, null!));

    static IReadOnlyList<JsonView> Entries => GameClass.Obj.PondData["prey"].Items;

    public static void InitialisePreyPools(PondClass inPond)
    {
        if (_preyPools is not null)
            return;

        List<int> ids = [];
        for (int level = 1; level <= GemsData.PortalLevels; level++)
            GetGemDataPreys(level, ids);
        Common.RemoveDuplicates(ids);
        ids.Reverse();
        _preyPools = ids.ToDictionary(id => id, id => MakePool(inPond, id));
    }

    /// <summary>Appends every prey that the level's recipes may ask for. False when there is no such level.</summary>
    public static bool GetGemDataPreys(int inPortalLevel, List<int> inPreyTypes)
    {
        if (inPortalLevel is < 1 or > GemsData.PortalLevels)
            GameClass.HandleError($"Out of bounds. (PortalLevel is 1-based.) PortalLevel={inPortalLevel}", true);
        if (DataDocuments.Gems?.Levels.GetValueOrDefault(inPortalLevel) is not { } recipes)
            return false;

        inPreyTypes.AddRange(recipes.SelectMany(recipe => recipe.Inputs).Where(input => input.Type == "prey").SelectMany(input => input.Id));
        return true;
    }

    /// <summary>Empty for an unknown id.</summary>
    public static string PreyNameFromPreyID(int inPreyID) => DataDocuments.Pond.FindPrey(inPreyID)?.Name ?? "";

    public static int PreyXpFromType(int inPreyType) => EntryOf(inPreyType)["xp"].AsInt;

    public static int PreyEnergyFromType(int inPreyType) => EntryOf(inPreyType)["energy"].AsInt;

    static JsonView EntryOf(int id) => Entries.LastOrDefault(entry => entry["id"].AsInt == id) ?? JsonView.Missing;

    /// <summary>An id without an entry, or of an unknown kind, gets an empty pool and so never appears.</summary>
    static Pool<PreyBaseClass> MakePool(PondClass pond, int id)
    {
        var entry = EntryOf(id);
        var pool = new Pool<PreyBaseClass>();
        for (int i = 0; i < MAX_PREYS_PER_POOL; i++)
        {
            if (TemplateInstantiator.Obj.MakePrey(entry["name"].Text)?.Get<PreyBaseClass>() is not { } prey)
                break;
            prey.Node.Active = false;
            prey.Initialise(pond, id, entry);
            pool.Add(prey, isActive: false);
        }
        return pool;
    }
}
