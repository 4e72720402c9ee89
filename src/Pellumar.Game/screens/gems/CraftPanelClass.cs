/*
 * Draws one crafting recipe, chosen by Index from the progress data. Make builds a hidden panel;
 * Fill binds the data, creates the icons and shows it. After that, UpdateRowLabels refreshes the
 * counts and the button, and CheckRowCompleted swaps the button for a tick. Clear destroys the
 * icons and hides the panel, so that it can be filled again.
 */
namespace Pellumar.Game.Screens;

/// <summary>One recipe of the crafting popup: one or two inputs with their counts, the result and its button.</summary>
public sealed class CraftPanelClass : Component
{
    const float SlotSize = 76f;
    const float ButtonWidth = 124f;

    static readonly Color TooFew = Color.Hex(0x973434);
    static readonly Color Enough = Color.Hex(0x013467);

    /// <summary>
    /// The first input has a holder of its own, so that the slot and its count can be hidden
    /// together for a recipe with one input.
    /// </summary>
    Node _firstInput = null!, _slot01 = null!, _slot02 = null!, _slot03 = null!;
    Node _imagePlus = null!, _imageTick = null!, _glowline = null!;
    Label _count01 = null!, _count02 = null!;
    PulsingButtonClass _craftButton = null!;
    /// <summary>
    /// Null until the first Fill, so Result and the refresh methods may be used only after it.
    /// </summary>
    GemProgressDataClass _gems = null!;
    /// <summary>
    /// The icons made by Fill, kept so that Clear can destroy them.
    /// </summary>
    readonly List<Node> _slotImages = [];

    public int Index { get; private init; }
    public PulsingButtonClass CraftButton => _craftButton;
    public Node ResultSlot => _slot03;
    public GemLevelRowResultDataClass Result => _gems.row3_ResultDataForRow(Index);

    bool HasSecond => _gems.row3_RowHasSecond(Index);

    public static Node Make(int index, out CraftPanelClass row)
    {
        // Index is fixed here, counts from 0 and selects the row in every row3_ call; the node's
        // name counts from 1.
        row = new CraftPanelClass { Index = index };
        return Row(Theme.SmallGap,
                Row(Theme.SmallGap,
                    InputSlot(out row._slot01, out row._count01).As(out row._firstInput),
                    Glyph("plus", 22f, Theme.Mist).As(out row._imagePlus),
                    InputSlot(out row._slot02, out row._count02),
                    Glyph("equals", 22f, Theme.Mist),
                    Box(SlotSize, SlotSize, Glow(130f, 130f, Theme.Mint.WithAlpha(0.4f))).As(out row._slot03))
                    .Padded(new Padding(0f, 0f, 0f, Theme.Gap)).Flexible(),
                Box(ButtonWidth, Theme.ButtonHeight,
                    QuietButton(out row._craftButton).Sized(ButtonWidth, Theme.ButtonHeight),
                    Icon("tick", 48f).Named("Crafted").As(out row._imageTick)),
                Box(440f, 6f).With(new Image(IconSprite("glow-line")) { Color = Theme.Mint, HitTestable = false })
                    .Floating().Pinned(Alignment.Bottom, 0f, -9f).As(out row._glowline))
            .Named("Recipe" + (index + 1)).Padded(new Padding(Theme.Gap, 0f, 22f, 0f)).Sized(0f, 116f).On(PlateStyle.Panel).With(row).Hidden();
    }

    /// <summary>Where a gem for the first or the second input belongs. A lone input sits in the second slot.</summary>
    public Node SlotFor(bool first) => first && HasSecond ? _slot01 : _slot02;

    public void Fill(GemProgressDataClass gems)
    {
        // Removes the icons of the previous fill, which would otherwise pile up in the slots. It
        // also hides the panel, so Active is set again below.
        Clear();
        // Must come before the lines below, since HasSecond and Result read from it.
        _gems = gems;
        Node.Active = true;
        // The line joins a row to the next, so the last has none: of three rows, 0 and 1 show it
        // and 2 does not.
        _glowline.Active = Index < gems.row3_length - 1;
        _firstInput.Active = _imagePlus.Active = HasSecond;

        // A lone input is the first in the data but is drawn in the second slot, as SlotFor
        // decides.
        AddInputIcon(first: true);
        if (HasSecond)
            AddInputIcon(first: false);
        _slotImages.Add(MakeResultIcon(_slot03));

        bool isPortal = Result.type == GemItemType.portal;
        // The node's name follows the action, as the caption does, but is not translated.
        _craftButton.Node.Name = isPortal ? "Activate" : "Craft";
        _craftButton.Caption().Text = isPortal
            ? Loc.T("Activate", "IDS_UNLOCK_LEVEL_ACTIVATE_BUTTON")
            : Loc.T("Craft", "IDS_UNLOCK_LEVEL_CRAFT_BUTTON");
        UpdateRowLabels();
        CheckRowCompleted();
    }

    public void Clear()
    {
        // Destroyed before the list is cleared, as the list is how the panel finds them again.
        _slotImages.ForEach(icon => icon.Destroy());
        _slotImages.Clear();
        Node.Active = false;
    }

    public void UpdateRowLabels()
    {
        // Follows the same rule as SlotFor: with one input, the first input's count goes to the
        // second slot's label, because the first slot is hidden.
        ShowCount(HasSecond ? _count01 : _count02, first: true);
        if (HasSecond)
            ShowCount(_count02, first: false);

        // Once the portal is crafted no row invites a press, even if its inputs would suffice.
        bool isReady = _gems.row3_CanCraftRow(Index) && !_gems.PortalCrafted;
        _craftButton.SetPulsing(isReady);
        _craftButton.Node.Get<ButtonSkin>()!.Plate.Style = isReady ? PlateStyle.Primary : PlateStyle.Quiet;
        _craftButton.Caption().Color = isReady ? Theme.Ink : Theme.Ivory;
    }

    public void CheckRowCompleted()
    {
        // A crafted portal marks every row as done, including rows that were not completed
        // themselves.
        bool completed = _gems.PortalCrafted || _gems.row3_IsRowCompleted(Index);
        _imageTick.Active = completed;
        // The parents of the counts are switched, not the labels, so that the paper slips vanish
        // too. With a lone input the first slip is also switched on, but stays unseen inside the
        // hidden _firstInput.
        _craftButton.Node.Active = _count01.Node.Parent!.Active = _count02.Node.Parent!.Active = !completed;
    }

    /// <summary>
    /// Makes a further icon that is not added to _slotImages, so Clear does not destroy it; only
    /// Fill adds its own.
    /// </summary>
    public Node MakeResultIcon(Node parent) => GetTemplateBase(Result.type, Result.id, parent);

    static Color GetRowLabelColour(bool inLessThan) => inLessThan ? TooFew : Enough;

    // The counts are dark, so each has a slip of paper behind it.
    static Node InputSlot(out Node slot, out Label count) => Box(SlotSize + 8f, SlotSize,
        Box(SlotSize, SlotSize).On(PlateStyle.Track with { Rim = Theme.Foam.WithAlpha(0.14f) }).As(out slot),
        Row(Text(out count, Theme.Strong).OneLine()).Sized(64f, 24f).On(PlateStyle.Paper with { Shadow = 3f }).At(0f, -42f));

    void AddInputIcon(bool first) =>
        _slotImages.Add(GetTemplateBase(_gems.row3_ItemTypeForRow(Index, first), _gems.row3_ItemIDForRow(Index, first), SlotFor(first)));

    void ShowCount(Label label, bool first)
    {
        int collected = _gems.row3_ItemCollectedForRow(Index, first);
        int required = _gems.row3_ItemCountForRow(Index, first);
        label.Text = $"{collected}/{required}";
        // Exactly enough counts as enough: 2/3 gets the TooFew colour, 3/3 and 4/3 get Enough.
        label.Color = GetRowLabelColour(collected < required);
    }

    Node GetTemplateBase(GemItemType type, int id, Node parent)
    {
        var templates = TemplateInstantiator.Obj;
        // The portal's picture depends on PortalLevel and ignores the id. A gem id without a
        // colour is first exchanged for one from the progress data, and any other type is drawn as
        // prey.
        var icon = type switch
        {
            GemItemType.portal => Showing(templates.MakeUnlockPortalUI(), IconSprite($"symbol-portal-{_gems.PortalLevel}-on")),
            GemItemType.gem => MakeGem(GemDataClass.GemHasNoColour(id) ? _gems.AssignGemIDFromPreyEquation(id) : id),
            _ => Showing(templates.MakeUnlockPreyUI(), IconSprite("taskEat" + PreyManagerClass.PreyNameFromPreyID(id))),
        };
        icon.SetParent(parent);
        return icon;
    }

    static Node MakeGem(int id)
    {
        var gem = TemplateInstantiator.Obj.MakeUnlockGemUI();
        // A gem is two images: the symbol on the template's first child, which must exist, and the
        // colour on the gem node itself.
        Showing(gem.Children[0], GemSprite(GemDataClass.GemSymbolTextureNameFromID(id)));
        return Showing(gem, GemSprite(GemDataClass.GemColourTextureNameFromID(id)));
    }

    /// <summary>
    /// An empty name means there is no picture, so nothing is loaded and Showing switches the image
    /// off.
    /// </summary>
    static Sprite? GemSprite(string name) => name == "" ? null : AssetBundleManager.LoadSprite(GameClass.POND_ASSETBUNDLE_NAME, name);

    static Node Showing(Node icon, Sprite? sprite)
    {
        var image = icon.Get<Image>()!;
        image.Sprite = sprite;
        // Also switches the image back on when there is a sprite, so the result does not depend on
        // the template's setting.
        image.Enabled = sprite is not null;
        return icon;
    }
}
