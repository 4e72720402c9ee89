/*
 * Holds at most one offer at a time and moves it through waiting, carried by a flower, and shown.
 * The UnclaimedTreasure setter or SetStartingTreasure passes an offer to Accept, which stores it
 * in _unclaimedTreasure. MaybeGiveItemToFlower ties it to a flower, and DisplayTreasure then
 * builds the prize at that flower and moves the offer to _treasureData. FrameUpdate watches the
 * distance to the koi and opens the prize. RemoveItemFromFlower and GemPortalCraftedHandler undo
 * these steps, and the remembered seed keeps a repeated offer from starting them again.
 */
namespace Pellumar.Game.Pond;

/// <summary>Keeps the server's one offer of treasure, hands it to the next flower that opens, and gives the prize when the koi touches it.</summary>
public sealed partial class TreasureManagerClass
{
    public const int TREASURE_EGG = 1;
    public const int TREASURE_SPEED = TreasureOffer.SpeedBoost;
    public const int TREASURE_AGILITY = TreasureOffer.AgilityBoost;
    public const int TREASURE_PEARL = TreasureOffer.Pearl;
    public const int TREASURE_GEM_MIN = TreasureOffer.FirstGem;
    public const int TREASURE_GEM_MAX = 299;
    public const int TREASURE_MAX_OPEN_DISTANCE = 50;

    const string StartingMark = "startingTreasure";
    const int StartingTreasureTime = 30000;
    /// <summary>
    /// Marks that no seed is remembered, so that an offer seen before can be accepted again.
    /// </summary>
    const int NoSeed = -1;

    Offer? _unclaimedTreasure;
    int _lastTreasureSeed = NoSeed;
    FlowerTreasureClass? _treasureBearingFlower;

    /// <summary>The offer on show, and what shows it.</summary>
    Offer? _treasureData;
    EasyBehaviour? _treasure;
    Node? _gemBubble;

    /// <summary>
    /// Obj and the event are static and would outlive a game reset, so both are cleared there;
    /// otherwise old subscribers would still be held.
    /// </summary>
    static TreasureManagerClass() => GameStatics.OnReset(() => (Obj, OnTreasureClaimed) = (null, null));

    public TreasureManagerClass() => Obj = this;

    public static event BasicCallback? OnTreasureClaimed;

    /// <summary>The newest manager.</summary>
    public static TreasureManagerClass? Obj { get; private set; }

    /// <summary>"fid|seed|type", until it is shown. An offer for another koi, a repeated one or a second one is ignored.</summary>
    public string? UnclaimedTreasure
    {
        get => _unclaimedTreasure?.Text;
        set
        {
            // The koi's Fid is null when there is no koi, which equals no number, so the offer is
            // then dropped. Text that does not parse is dropped too.
            if (Offer.Parse(value) is { } offer && offer.Fid == Koi?.Genetics.Fid)
                Accept(offer);
        }
    }

    static PlayerFishClass? Koi => PondClass.Obj?.Fish;

    /// <summary>
    /// Gem ids count from zero: TREASURE_GEM_MIN gives 0 and the id after it gives 1.
    /// </summary>
    public static int GemIdFromTreasureId(int inTreasureId) => inTreasureId - TREASURE_GEM_MIN;

    /// <summary>
    /// Goes straight to Accept, so the setter's Fid check does not apply. The mark rides behind the
    /// numbers as an extra field, which Parse tolerates and IsStarting looks for.
    /// </summary>
    public void SetStartingTreasure() => Accept(Offer.Parse($"{TreasureOffer.Starting}|{StartingMark}")!);

    public void MaybeGiveItemToFlower(FlowerTreasureClass inFlower)
    {
        // The flower must be live and fully opaque, and no other flower may hold the offer. The
        // offer stays in _unclaimedTreasure until DisplayTreasure takes it.
        if (_unclaimedTreasure is not { } offer || _treasureBearingFlower is not null || !inFlower.IsLive || inFlower.alpha < 1f)
            return;
        if (offer.IsStarting && PondClass.GetCurrentTime() < StartingTreasureTime)
            return;
        inFlower.Item = offer.Text;
        _treasureBearingFlower = inFlower;
    }

    public void DisplayTreasure()
    {
        if (_treasureBearingFlower is null || _unclaimedTreasure is not { } offer)
            return;

        // Boosts and gems are shown only while there is a koi; a pearl needs none. A type that
        // matches no branch leaves _treasure null, and the flower is freed below.
        if (offer.IsBoost && Koi is not null)
            DisplayBoost(offer.BoostType);
        else if (offer.Type == TREASURE_PEARL)
            DisplayPearl();
        else if (offer.IsGem && Koi is not null)
            DisplayBonusGem(GemIdFromTreasureId(offer.Type));

        // What shows nothing can never be picked up, and must not stand in the way of later offers.
        _unclaimedTreasure = null;
        if (_treasure is null)
            FreeFlower();
        else
            _treasureData = offer;
    }

    /// <summary>
    /// Like the other display methods, this needs a bearing flower, because the prize takes its
    /// position from it.
    /// </summary>
    public void DisplayBoost(int inType) =>
        Display(inType == GeneticsClass.eSpeed ? TemplateInstantiator.Obj.MakeSpeedEnergy() : TemplateInstantiator.Obj.MakeAgilityEnergy());

    public void DisplayPearl()
    {
        var pearl = TemplateInstantiator.Obj.MakePearlSparkle();
        pearl.Name = "PearlPond";
        pearl.Scale = new Vector2(0.75f);
        Display(pearl);
    }

    public void DisplayBonusGem(int inGemId)
    {
        // The orb does not go through Display, so the previous prize has to be destroyed here.
        RemoveShownTreasure();
        _treasure = MakeOrbOnFlower(OrbClass.Gem, inGemId);
        _gemBubble = _treasure.Node.AddChild(PrizeTemplates.EmptyBubble(OrbTemplate.Tint(OrbClass.Gem, inGemId)).At(0f, 0f, 0.1f));
    }

    public void FrameUpdate(float inElapsedSeconds, int inCurrentTick)
    {
        if (_treasure is null || Koi is not { } koi)
            return;
        // Compares squares to avoid a root. An offset of (30, 40) gives 2500, which is exactly the
        // limit and does not open; the koi must come closer than 50.
        if (Vector2.DistanceSquared(koi.Node.XY, _treasure.Node.XY) >= TREASURE_MAX_OPEN_DISTANCE * TREASURE_MAX_OPEN_DISTANCE)
            return;
        OpenTreasure();
        FreeFlower();
    }

    /// <summary>An offer not yet shown waits for another flower; one on show is lost, and the server may make it again.</summary>
    public void RemoveItemFromFlower(FlowerTreasureClass inFlower)
    {
        inFlower.Item = "";
        if (inFlower != _treasureBearingFlower)
            return;

        // Freeing the flower is enough for an offer not yet shown: it is still in
        // _unclaimedTreasure, and MaybeGiveItemToFlower can pass it on.
        FreeFlower();
        if (_treasure is null)
            return;
        RemoveShownTreasure();
        // Accept refuses everything while _treasureData is set, and refuses the remembered seed.
        // Both are cleared so that the same offer can come again.
        _treasureData = null;
        _lastTreasureSeed = NoSeed;
    }

    public void GemPortalCraftedHandler()
    {
        // A waiting offer is dropped outright, with its seed forgotten. This precedes the flower's
        // removal, which would otherwise leave the offer waiting.
        if (_unclaimedTreasure is not null)
            (_unclaimedTreasure, _lastTreasureSeed) = (null, NoSeed);
        if (_treasureBearingFlower is { } flower)
            RemoveItemFromFlower(flower);
    }

    public void dispose() => RemoveShownTreasure();

    void Accept(Offer offer)
    {
        // Refuses an offer while another waits or is on show, and one with the seed last accepted.
        // The seed is stored on acceptance, so a repeat is refused even after the prize is gone.
        if (_treasureData is null && _unclaimedTreasure is null && offer.Seed != _lastTreasureSeed)
            (_unclaimedTreasure, _lastTreasureSeed) = (offer, offer.Seed);
    }

    void Display(Node prize)
    {
        RemoveShownTreasure();
        prize.SetParent(PondClass.GetHolder(PondClass.eHolder.Treasure));
        prize.Position = new Vector3(_treasureBearingFlower!.Node.XY, 0f);
        // Gives a plain node a behaviour, so that _treasure can hold it and an orb alike.
        _treasure = prize.Add<EasyBehaviour>();
    }

    OrbClass MakeOrbOnFlower(string type, int id)
    {
        var orb = OrbClass.MakeUnder(PondClass.GetHolder(PondClass.eHolder.Treasure));
        orb.Initialise(type, id, _treasureBearingFlower!.Node, 0f, null);
        orb.Node.XY = _treasureBearingFlower.Node.XY;
        return orb;
    }

    void RemoveShownTreasure()
    {
        _treasure?.Node.Destroy();
        _treasure = null;
    }

    void FreeFlower()
    {
        // The item is cleared while the reference is still held; after the next line the flower
        // can no longer be reached from here.
        _treasureBearingFlower?.Item = "";
        _treasureBearingFlower = null;
    }

    sealed record Offer(string Text, int Fid, int Seed, int Type)
    {
        public bool IsStarting => Text.Contains(StartingMark, StringComparison.Ordinal);
        public bool IsBoost => Type is TREASURE_SPEED or TREASURE_AGILITY;
        public bool IsGem => Type is >= TREASURE_GEM_MIN and <= TREASURE_GEM_MAX;
        /// <summary>
        /// Anything but speed counts as agility, so ask this only when IsBoost is true.
        /// </summary>
        public int BoostType => Type == TREASURE_SPEED ? GeneticsClass.eSpeed : GeneticsClass.eAgility;

        /// <summary>
        /// Needs three whole numbers and ignores further fields, though Text keeps them. "7|42|3"
        /// gives Fid 7, Seed 42 and Type 3; "7|42" and null give null.
        /// </summary>
        public static Offer? Parse(string? text) =>
            text?.Split('|') is [var fidText, var seedText, var typeText, ..]
            && Wire.TryInt(fidText, out int fid) && Wire.TryInt(seedText, out int seed) && Wire.TryInt(typeText, out int type)
                ? new Offer(text, fid, seed, type)
                : null;
    }
}
