/*
 * Switches the name between display and editing, and stores a new one. Touching the field calls
 * the first handler, which turns the label into a prompt; the end of editing calls the second,
 * which ends in ShowName to undo that look.
 */
namespace Pellumar.Game.Screens;

// An unseen text field lies over the name, and shows itself when it is touched.
public sealed partial class ScreenFishDetailsClass
{
    const float NameSize = 30f;
    const float PromptSize = 20f;

    void ShowName(GeneticsClass koi)
    {
        _nameInput.Node.Get<Plate>()!.Style = PlateStyle.Invisible;
        _fishNameLabel.Enabled = true;
        _fishNameLabel.FontSize = NameSize;
        _fishNameLabel.Alpha = 1f;
        _fishNameLabel.Text = koi.DisplayName;
        // A renamed koi shows its default name beneath; the others show the hint.
        _fishNameSubLabel.Text = string.IsNullOrEmpty(koi.AltName) ? Loc.T("Tap name to edit", "IDS_CLICK_NAME_TO_EDIT") : koi.DisplayDefaultName;
    }

    void FishNameLabelTouchTriggeredHandler()
    {
        _nameInput.Node.Get<Plate>()!.Style = PlateStyle.Field;
        _fishNameLabel.FontSize = PromptSize;
        _fishNameLabel.Alpha = 0.6f;
        _fishNameLabel.Text = Loc.T("new name", "IDS_NEW_KOI_NAME");
    }

    void FishNameTextEnterKeyHandler(string inName)
    {
        // The field is emptied even when the name is refused, since the label shows only while the
        // field is empty.
        _nameInput.Text = "";
        if (_context is not { } koi)
            return;

        // A blank entry keeps the old name and reports nothing; "  Sunny " is stored as "Sunny".
        if (!string.IsNullOrWhiteSpace(inName))
        {
            koi.AltName = inName.Trim();
            Record.CurrentSession.AddAction(Wire.Join('|', "CHANGE_NAME", koi.Fid, koi.SVR_alt_name));
        }
        ShowName(koi);
    }
}
