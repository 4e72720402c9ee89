/*
 * Turns a change of tab into one call of the delegate given to Initialise, which must run first
 * and only once, since each call subscribes the handler again. A click and ShowCategory with
 * another index both arrive through the toggles' Changed event, while ShowCategory with the
 * current index calls the delegate directly.
 */
namespace Pellumar.Game.Ui;

/// <summary>The tabs above a list, in category order. Choosing another one fills the list anew.</summary>
public sealed class ListItemCategoryToggleGroup(params Toggle[] inToggles) : Component
{
    PopulateListItemsDelegate? _populateListItems;
    int _currentToggleIndex;

    public delegate void PopulateListItemsDelegate(int inCategoryIndex);

    public void Initialise(PopulateListItemsDelegate inPopulateListItems, string[] inToggleTexts)
    {
        _populateListItems = inPopulateListItems;
        foreach (var (toggle, text) in inToggles.Zip(inToggleTexts))
            toggle.Node.GetInChildren<Label>(includeInactive: true)?.Text = text;
        foreach (var toggle in inToggles)
            toggle.Changed += ToggleTriggeredHandler;
    }

    public int GetCurrentToggleIndex() => _currentToggleIndex;

    /// <summary>With no index, fills the list with the current category again.</summary>
    public void ShowCategory(int? inToggleIndex = null)
    {
        int index = inToggleIndex ?? _currentToggleIndex;
        if (index < 0 || index >= inToggles.Length)
            GameClass.HandleError($"Trying to show out of bounds toggle index {index}", true);
        else if (index != _currentToggleIndex)
        {
            // The old tab goes off first because the handler takes the first toggle that is on:
            // going from 0 to 2 with 0 still on, it would find 0, the current index, and fill
            // nothing.
            inToggles[_currentToggleIndex].IsOn = false;
            inToggles[index].IsOn = true;
            return;
        }
        _populateListItems?.Invoke(_currentToggleIndex);
    }

    void ToggleTriggeredHandler(bool inIsOn)
    {
        int index = Array.FindIndex(inToggles, static toggle => toggle.IsOn);
        if (!inIsOn || index < 0 || index == _currentToggleIndex)
            return;
        _currentToggleIndex = index;
        _populateListItems?.Invoke(index);
    }
}
