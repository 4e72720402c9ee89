namespace Pellumar.Server;

/// <summary>Where every koi comes from.</summary>
static class Nursery
{
    const double RareSpotChance = 0.25;
    const double RareSpotChancePerRarity = 0.05;

    /// <summary>The sixteen looks of one half of a pattern.</summary>
    public static List<KoiLook> Looks(int pattern, bool rare) =>
    [
        .. from baseColour in Enumerable.Range(0, KoiLook.BaseColours)
           from spot in Enumerable.Range(rare ? KoiLook.CommonSpotColours : 0, KoiLook.CommonSpotColours)
           select new KoiLook(pattern, baseColour, spot),
    ];

    public static bool Lacks(this Account account, KoiLook look) => !Collections.Has(account.Collection.GetValueOrDefault(look.Pattern), look);

    /// <summary>White with red, and the same fair abilities for everyone.</summary>
    public static KoiData FirstKoi(Player player)
    {
        var koi = Newborn(player, new KoiLook(0, 0, 2));
        (koi.Speed, koi.Agility, koi.Intelligence) = (new(3, 9, 3), new(3, 9, 3), new(1, 8, 1));
        return koi;
    }

    /// <summary>The koi that follows a player's only koi when it ascends: of its pattern, in a colour that is new if one is left.</summary>
    public static KoiData Heir(Player player, KoiLook ascended)
    {
        int pattern = player.Pond.IsCollectors(ascended.Pattern) ? 0 : ascended.Pattern;
        return Newborn(player, player.Random.Prefer(Looks(pattern, rare: false), player.Account.Lacks));
    }

    public static KoiData Newborn(Player player, KoiLook look)
    {
        var generator = new RandomClass();
        generator.SetSeed((uint)player.Random.Next());

        KoiAttribute Untrained()
        {
            var ability = KoiAttribute.Draw(generator);
            ability.Value = ability.Base;
            return ability;
        }

        return new KoiData
        {
            Look = look,
            Speed = Untrained(),
            Agility = Untrained(),
            Intelligence = Untrained(),
            Gems = FreshGems(player, 1),
            LastUpdate = (uint)player.Now,
        };
    }

    public static string FreshGems(Player player, int portalLevel) => GemProgress.Fresh(portalLevel, player.Recipes, player.Random.Next).ToString();

    /// <summary>Each trait comes from either parent alike, except that the Rarity of the player's koi decides for a rare spot.</summary>
    public static KoiLook Hatchling(Egg egg, Random random)
    {
        var offspring = Breeding.PossibleOffspring(egg.Trigger.Look, egg.Partner.Look);
        bool rare = random.Chance(RareSpotChance + RareSpotChancePerRarity * egg.Trigger.Intelligence.Value);
        return random.Prefer(offspring, look => look.IsRare == rare);
    }
}
