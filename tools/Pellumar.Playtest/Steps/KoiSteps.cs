namespace Pellumar.Playtest;

static class KoiSteps
{
    static GameDataClass Record => GameClass.Obj.GameData;

    [Step("eat", "The koi eats so many of each prey that its recipes ask for, without the chase.")]
    public static void Eat(this Player player, int each)
    {
        var koi = Record.CurrentPondFish!;
        foreach (int prey in koi.Gems.PreyIdList.Distinct().SelectMany(prey => Enumerable.Repeat(prey, each)).ToList())
        {
            koi.Session!.Eat(prey);
            koi.GainXp(DataDocuments.Pond.FindPrey(prey)!.Xp);
            player.Step();
        }
    }

    [Step("expect-playing", "The current koi has this fid.")]
    public static void ExpectPlaying(this Player player, int fid)
    {
        if (Record.CurrentPondFish?.Fid != fid)
            throw new StepFailure($"The current koi is {Record.CurrentPondFish?.Fid}.");
    }
}
