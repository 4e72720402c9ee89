using Manager = Pellumar.Game.MyPond.VaelPondDecorationManagerClass;

namespace Pellumar.Game.MyPond;

// Filling the pond, and placing, confirming and removing its decorations.
public sealed partial class VaelPondClass
{
    const int DecorationsPerFrame = 10;

    /// <summary>The one decoration that stands in the pond for each unique group.</summary>
    readonly Dictionary<string, VaelPondDecorationClass> _uniqueInGroupDecorations = [];
    Routine? _decorationPopulation;

    public static event Action? DecorationPopulationCompleteHandler;

    public bool IsPopulating { get; private set; }
    public VaelPondDecorationDataClass? SelectedDecorationData => Selected?.Data;

    static VaelPondDecorationClass? Selected => VaelPondTouchHandlerClass.CurrentDecoration;

    public void PopulateDecorations(IEnumerable<VaelPondDecorationDataClass> inDecorations)
    {
        ClearDecorations();
        IsPopulating = true;

        // Sorted, because re-layering changes the records' z but not their list. The routine is not the pond's own,
        // which would end half way if a screen covered the pond.
        _decorationPopulation = DelayedCallUtility.StartRoutineImmediate(Populate([.. inDecorations.OrderBy(record => record.z)]));
    }

    /// <summary>A preview in the middle of the view.</summary>
    public void PlaceNewDecoration(int inTid) =>
        Place(new VaelPondDecorationDataClass(inTid) { x = MainCamera.Node.X, y = MainCamera.Node.Y, scale = 1f });

    public void PlaceAnotherCurrentDecoration()
    {
        if (SelectedDecorationData is { } original)
            Place(new VaelPondDecorationDataClass(original));
    }

    /// <summary>A new decoration sends the one that stood for its group back into store.</summary>
    public void ConfirmPlacement(bool inIsPlacingNewDecoration)
    {
        if (inIsPlacingNewDecoration && Selected is { } selected && Manager.GetUniqueGroup(selected.Data.tid) is { } group)
        {
            if (RivalOf(selected.Data) is { } replaced)
            {
                if (Manager.IsKept(replaced.Data))
                    GameClass.Obj.GameData.RemoveDecoration(replaced.Data);
                Manager.RemoveDecoration(replaced);
            }
            _uniqueInGroupDecorations[group] = selected;
        }
        _touchHandler.StopEditing();
    }

    public void CancelPreviewPlacement()
    {
        if (Selected is not { } preview)
            return;

        RivalOf(preview.Data)?.ReactivateAfterPreview();
        Manager.RemoveDecoration(preview);
        _touchHandler.StopEditing();
    }

    public void StopEditingAndDiscardChanges() => _touchHandler.StopEditAndDiscardChanges();

    /// <summary>The player's record is the caller's to change.</summary>
    public void RemoveConfirmedPlacedDecorationFromPond()
    {
        if (Selected is not { } selected)
            return;

        if (Manager.GetUniqueGroup(selected.Data.tid) is { } group && RivalOf(selected.Data) is null)
            _uniqueInGroupDecorations.Remove(group);
        Manager.RemoveDecoration(selected);
        _touchHandler.StopEditing();
    }

    /// <summary>The tid of the decoration that this one would replace.</summary>
    public int? GetConflictingUniqueGroupDecoration(VaelPondDecorationDataClass inDecoData) => RivalOf(inDecoData)?.Data.tid;

    VaelPondDecorationClass? RivalOf(VaelPondDecorationDataClass record) =>
        Manager.GetUniqueGroup(record.tid) is { } group && _uniqueInGroupDecorations.TryGetValue(group, out var standing) && standing.Data != record
            ? standing
            : null;

    void Place(VaelPondDecorationDataClass record)
    {
        if (_vaelPondDecorationManager.MakeDecoration(record, true) is not { } decoration)
            return;

        RivalOf(record)?.DeactivateForPreview();
        _touchHandler.SelectDecorationAndActivateEditMode(decoration, Node.XY);
    }

    void ClearDecorations()
    {
        _decorationPopulation?.Stop();
        IsPopulating = false;
        Manager.ClearAllDecorations();
        _uniqueInGroupDecorations.Clear();
    }

    IEnumerator<Wait> Populate(VaelPondDecorationDataClass[] records)
    {
        for (int i = 0; i < records.Length; i++)
        {
            if (_vaelPondDecorationManager.MakeDecoration(records[i], false) is { } decoration)
                Register(decoration);
            if ((i + 1) % DecorationsPerFrame == 0)
                yield return Wait.Frame;
        }

        IsPopulating = false;
        DecorationPopulationCompleteHandler?.Invoke();
    }

    void Register(VaelPondDecorationClass decoration)
    {
        if (Manager.GetUniqueGroup(decoration.Data.tid) is not { } group || _uniqueInGroupDecorations.TryAdd(group, decoration))
            return;

        int first = _uniqueInGroupDecorations[group].Data.tid;
        GameClass.HandleError(
            $"VaelPond contained decorations tid {decoration.Data.tid} and {first} which are both in the same unique group {group}", true);
    }
}
