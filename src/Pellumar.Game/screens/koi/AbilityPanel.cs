/*
 * Edits a copy of the koi's three ability values: Show loads it, the add buttons raise it, the
 * reset button loads it afresh, and only Save writes it back. RefreshAbilityUI derives the labels,
 * bars and buttons from that copy and from Unspent. Show has to run before the add or reset
 * buttons are used, because Unspent reads _koi.
 */
namespace Pellumar.Game.Screens;

/// <summary>A koi's agility, speed and rarity. Points given here can be taken back until they are saved.</summary>
public sealed partial class AbilityPanel : Component
{
    GeneticsClass _koi = null!;
    KoiAttribute[] _attributes = [];
    int[] _adjustedAbilityPoints = [];

    /// <summary>
    /// The level sets how many points may be spent, limited by the room between bases and caps. At
    /// level 5, with bases 2, 3 and 1 and caps of 10, the room is 24, so 5 may be spent and the
    /// total may reach 11; adjusted points of 8 leave 3.
    /// </summary>
    int Unspent => Math.Min(_koi.Level, _attributes.Sum(ability => ability.Cap - ability.Base))
        + _attributes.Sum(ability => ability.Base) - _adjustedAbilityPoints.Sum();

    public void Show(GeneticsClass koi)
    {
        _koi = koi;
        _attributes = [koi.AgilityAttribute, koi.SpeedAttribute, koi.IntelligenceAttribute];
        ResetAbilityPoints();
    }

    /// <summary>Writes the points into the koi. False when there were none.</summary>
    public bool Save()
    {
        bool raised = false;
        foreach (var (ability, points) in _attributes.Zip(_adjustedAbilityPoints))
        {
            // Compared before the write, since afterwards the points could no longer exceed the
            // value. Math.Max keeps a saved ability from falling.
            raised |= points > ability.Value;
            ability.Value = Math.Max(ability.Value, points);
        }
        return raised;
    }

    protected override void OnFrame()
    {
        // A press on a toggle is left to the toggle itself; closing the help here first would make
        // a second press reopen it.
        if (Input.PointerPressed && UiEvents.PressedControl is not Toggle)
            CloseHelp();
    }

    protected override void OnDisabled() => CloseHelp();

    void ResetAbilityPoints()
    {
        // A new array, so adding points leaves the koi untouched until Save.
        _adjustedAbilityPoints = Array.ConvertAll(_attributes, ability => ability.Value);
        RefreshAbilityUI();
        OfferReset(false);
    }

    void RefreshAbilityUI()
    {
        int unspent = Unspent;
        // More points are placed than the koi may have; the error is reported and the display
        // stays as it was.
        if (unspent < 0)
        {
            GameClass.HandleError("ScreenFishDetailClass::Refresh(): _context.UnspentAttributePoints < 0 - should not happen", false);
            return;
        }

        _abilityPointsLabel.Text = unspent.ToString();
        _abilityPointsCaption.Text = unspent == 1
            ? Loc.T("Ability point to allocate", "IDS_KOI_STATS_FISH_ABILITY")
            : Loc.T("Ability points to allocate", "IDS_KOI_STATS_FISH_ABILITIES");
        _abilityPointsLabel.Color = unspent > 0 ? Theme.Gold : Theme.Mist;
        for (int i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.Bar.Maximum = _attributes[i].Cap;
            row.Bar.Value = _adjustedAbilityPoints[i];
            row.Value.Text = $"<color=#FFFFFFFF>{row.Bar.Value}</color> / {_attributes[i].Cap}";
            // Depends only on the points left, not on the cap, so pressing a full ability still
            // brings the alert that explains the limit.
            row.Add.Interactable = unspent > 0;
            row.Add.SetPulsing(unspent > 0);
            row.Plus.Color = unspent > 0 ? Color.White : Color.Black;
        }
    }

    void AddPointButtonTriggered(int inIndex)
    {
        AudioClass.Play("Vael_UI_Upgrade");
        if (Unspent < 1)
            return;

        if (_adjustedAbilityPoints[inIndex] >= _attributes[inIndex].Cap)
        {
            AlertManager.ShowAlertOk(
                Loc.T("You have reached the limit of this attribute for this koi. No more points may be allocated.", "IDS_KOI_ATTRIBUTE_LIMIT_REACHED"),
                null,
                AlertClass.Type.ALERT_INFO);
            return;
        }

        _adjustedAbilityPoints[inIndex]++;
        RefreshAbilityUI();
        // Only the first point after a reset needs this; later ones leave the pulse running
        // undisturbed.
        if (!_resetButton.Interactable)
            OfferReset(true);
    }

    void ResetAbilityPointsTriggered()
    {
        AudioClass.Play("Vael_UI_Revert");
        ResetAbilityPoints();
    }

    void OfferReset(bool offered)
    {
        _resetButton.Interactable = offered;
        _resetButton.SetPulsing(offered);
        _resetGlyph.Color = Color.White.WithAlpha(offered ? 1f : 0.2f);
    }

    void InfoButtonTriggered()
    {
        // Null when no toggle is on, which hides the note.
        var asked = _rows.Find(row => row.Info.IsOn);
        _tooltip.Active = asked is not null;
        if (asked is null)
            return;

        _tooltipLabel.Text = asked.Help;
        // Only Y follows the toggle, from the upper bound of its rect; X stays where the note was
        // pinned.
        _tooltip.WorldXY = _tooltip.WorldXY with { Y = asked.Info.Node.Rect.World.Max.Y };
    }

    /// <summary>
    /// Hides the note indirectly: turning a toggle off raises Changed, which leads to
    /// InfoButtonTriggered.
    /// </summary>
    void CloseHelp() => _rows.ForEach(row => row.Info.IsOn = false);
}
