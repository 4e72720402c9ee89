/*
 * Makes koi from a look instead of from server text. The Make methods lead through MakeFromSkin to
 * InitialiseFromSkin, which seeds its attribute draws from the timer, while the dragon method
 * seeds them from the look. Both end in BecomeLocal, which needs the gem recipes to be loaded.
 */
namespace Pellumar.Game.Data;

// Koi that the server never hears of: placeholders, previews, the introduction's parents and the realm's dragon.
public sealed partial class GeneticsClass
{
    public const int DRAGON_MAX_VELOCITY_RANDOM_FLOOR = 2;
    public const int DRAGON_AGILITY_RANDOM_FLOOR = 2;

    private const int FakeXp = 5000;

    public static GeneticsClass MakeFake() => MakeFromSkin(new KoiLook(0, 0, 0), FakeXp);

    public static GeneticsClass MakeFirstParent(int inFid, int inColorIndex)
    {
        // One index serves as base and spot, so it must fit the shorter base table: 0 to 3.
        GeneticsClass parent = MakeFromSkin(new KoiLook(0, inColorIndex, inColorIndex), FakeXp);
        // Set last, since Become replaces _data and would lose an id set earlier.
        parent.Fid = inFid;
        return parent;
    }

    public static GeneticsClass MakeFromSkin(KoiLook inLook, int inXp = 0)
    {
        var koi = new GeneticsClass();
        koi.InitialiseFromSkin(inLook.Pattern, inLook.Base, inLook.Spot, inXp);
        return koi;
    }

    public void InitialiseFromSkin(int inPattern, int inBase, int inSpot, int inXp) => BecomeLocal(new KoiData
    {
        Look = new KoiLook(inPattern, inBase, inSpot),
        Speed = AttributeOfThisFrame(),
        Agility = AttributeOfThisFrame(),
        Intelligence = AttributeOfThisFrame(),
        Xp = inXp,
    });

    /// <summary>A dragon's stats follow from its look alone, so it flies the same in every run. The order of the draws matters.</summary>
    public void InitialiseFromSkinForDragon(int inPattern, int inBase, int inSpot)
    {
        var random = new RandomClass();
        // Base and spot stay below 10, so looks do not share a seed: pattern 12, base 3, spot 7
        // gives 1237.
        random.SetSeed((uint)(inPattern * 100 + inBase * 10 + inSpot));
        // The result is dropped, but the draw moves the sequence on; removing it would change the
        // stats of existing dragons.
        random.GetInteger();
        BecomeLocal(new KoiData
        {
            Look = new KoiLook(inPattern, inBase, inSpot),
            Speed = DragonAttribute(random, DRAGON_MAX_VELOCITY_RANDOM_FLOOR),
            Agility = DragonAttribute(random, DRAGON_AGILITY_RANDOM_FLOOR),
            Intelligence = DragonAttribute(random, floor: null),
        });
    }

    private static KoiAttribute AttributeOfThisFrame()
    {
        // A new generator per call: calls that read the same time draw equal attributes.
        var random = new RandomClass();
        random.SetSeed((uint)Common.getTimer());
        return KoiAttribute.Draw(random);
    }

    private static KoiAttribute DragonAttribute(RandomClass random, int? floor)
    {
        KoiAttribute attribute = KoiAttribute.Draw(random);
        // Draw must come first, as it supplies the Cap and, when no floor is given, the Base that
        // bound this second draw.
        attribute.Value = random.GetIntegerRange(floor ?? attribute.Base, attribute.Cap);
        return attribute;
    }

    private void BecomeLocal(KoiData data)
    {
        // Throws if the recipes are missing, and so runs before Become, while the koi still has
        // its old data.
        Gems.InitialiseFromLevel(1);
        Become(data, lastPlayed: 0);
    }
}
