/*
 * Hands over the prize of an opened treasure flower. OpenTreasure takes the current offer, gives
 * it as a boost, pearl or gem, then records it in the session and raises OnTreasureClaimed. Pearls
 * and gems fly to the interface as orbs through SendToScreen. A gem is awarded before its orb
 * leaves, whereas a pearl is credited on landing, so _flyingPearl must be kept until LandPearl has
 * dealt with it.
 */
namespace Pellumar.Game.Pond;

public sealed partial class TreasureManagerClass
{
    /// <summary>
    /// The pearl in the air and not yet credited, or null.
    /// </summary>
    OrbClass? _flyingPearl;

    /// <summary>Puts an orb on a drawing layer, its picture above its trail.</summary>
    public static void ChangeLayerWithinChildren(Node trans, Layers layer)
    {
        trans.SetLayerOfTree(layer);
        // The picture's node is named Orb and the dots Trail-0 and so on, so the name tells them
        // apart.
        foreach (var child in trans.Children)
            child.Get<SpriteRenderer>()?.SortingOrder = child.Name.Contains("Orb", StringComparison.Ordinal) ? 2 : 1;
    }

    public void OpenTreasure()
    {
        // With no koi the offer stays where it is and can still be opened later.
        if (_treasureData is not { } offer || Koi is not { } koi)
            return;

        var game = GameClass.Obj;
        if (offer.IsStarting)
            game.TrackSinceFirstDay("fid0_get_first_boost");
        // Cleared before the prize is given, so a second call finds no offer and cannot give it
        // twice.
        _treasureData = null;

        if (offer.IsBoost)
            GiveBoost(koi, offer.BoostType);
        else if (offer.Type == TREASURE_PEARL)
            GivePearl();
        else if (offer.IsGem)
            GiveGem(koi.Genetics, GemIdFromTreasureId(offer.Type));

        game.GameData.CurrentSession.OpenTreasure(offer.Fid, offer.Seed, offer.Type);
        OnTreasureClaimed?.Invoke();
        if (offer.Type == TREASURE_PEARL)
            game.CommunicationsTickHandler();
    }

    public void ClientsideCreditPearl()
    {
        GameClass.Obj.GameData.PremiumCurrency++;
        AnalyticsLogClass.LogEarnInGameCurrency("PearlEarn", 1);
    }

    /// <summary>Ends a pearl's flight. Left in the air when the pond goes, it would be missing in the shop.</summary>
    public void LandPearl()
    {
        if (_flyingPearl is not { } pearl)
            return;

        // Cleared first, so a pearl is credited at most once, whether it arrives or is landed
        // early.
        _flyingPearl = null;
        pearl.dispose();

        // A record that was reloaded meanwhile has new koi, and whatever pearls the server has counted.
        if (Koi is { } koi && GameClass.Obj.GameData.FishList.Contains(koi.Genetics))
            ClientsideCreditPearl();
    }

    static void SendToScreen(OrbClass orb, Node frame, Vector2 point, BasicCallback? arrived)
    {
        // Must precede the launch, which reads the orb's world position as the start of its
        // flight.
        if (Camera.Main is { } camera)
            orb.Node.WorldXY = camera.WorldToCanvas(orb.Node.WorldXY);
        // Keeps a layout in the new parent from arranging the orb as one of its items.
        orb.Node.Add(new LayoutElement { Ignored = true });
        orb.AccelerateToDestinationFromFlower(frame, point.X, point.Y, 0f, arrived);
        // Comes after the launch, which may have just added the trail; earlier, the new dots would
        // miss the layer and order.
        ChangeLayerWithinChildren(orb.Node, Layers.UI);
    }

    void GiveBoost(PlayerFishClass koi, int type)
    {
        var items = DataDocuments.Items;
        int seconds = type == GeneticsClass.eSpeed ? items.FreeSpeedBoostSeconds : items.FreeAgilityBoostSeconds;
        // The boost lasts as long as the item data says, up to MaxBoostSeconds.
        koi.Boost(type, Math.Min(seconds, TreasureOffer.MaxBoostSeconds));
        RemoveShownTreasure();
    }

    void GivePearl()
    {
        // Lands a pearl still in flight, which would lose its credit when the field is overwritten
        // below.
        LandPearl();
        RemoveShownTreasure();
        AudioClass.Play(GameClass.CraftingSounds[0]);
        // With no counter to fly to, the pearl is credited at once.
        if (ScreenPondClass.Obj?.CurrencyBox?.Node.GetInChildren<Image>(includeInactive: true)?.Node is { } counter)
            SendToScreen(_flyingPearl = MakeOrbOnFlower(OrbClass.Pearl, 0), counter, counter.Rect.Local.Centre, LandPearl);
        else
            ClientsideCreditPearl();
    }

    void GiveGem(GeneticsClass koi, int gemId)
    {
        AudioClass.Play(GameClass.CraftingSoundFor(gemId));
        koi.Gems.AwardBonusGem(gemId);
        PondClass.Obj.Header.ChoosePreyHint();

        // The bubble stays behind when the gem leaves, so it is hidden here.
        _gemBubble?.Active = false;
        var button = PondClass.Obj.GemCraftingButtonController.GemCraftingButton.Node;
        // The orb already on show is the one that flies, so _treasure must hold an OrbClass. The
        // target is the button's centre in its parent's coordinates. No callback is needed, as the
        // gem has been awarded.
        SendToScreen((OrbClass)_treasure!, button.Parent!, button.Parent!.ToLocal(button.Rect.World.Centre), null);
        // The orb disposes of itself on arrival, so the manager lets go of it here.
        _treasure = null;
    }
}
