/*
 * Finds the notice classes by reflection, so a new sealed subclass of InfoPanelClass joins the
 * sheet without a change here. The page carries the TemplateInstantiator, so it is spawned before
 * the loop asks for panels.
 */
namespace Pellumar.Playtest;

/// <summary>Every kind of notice, and the counters of the headers.</summary>
sealed class NoticesSheet : ArtSheet
{
    protected override void Show()
    {
        var kinds = typeof(InfoPanelClass).Assembly.GetTypes().Where(type => type.IsSealed && type.IsSubclassOf(typeof(InfoPanelClass)));
        var page = new Node().With(new Canvas()).With(new TemplateInstantiator()).With(Page());
        Stage.Spawn(page);
        foreach (var (index, kind) in kinds.OrderBy(kind => kind.Name).Index())
        {
            // Seven notices to a column, in order of class name: index 8 lands at x = 125, y =
            // 155.
            var notice = page.AddChild(TemplateInstantiator.Obj.MakeInfoPanel()).At(index / 7 * 250f - 125f, 220f - index % 7 * 65f);
            var panel = notice.Add((InfoPanelClass)Activator.CreateInstance(kind)!);
            if (panel is InfoPanelNewAchievementClass award)
                award.Initialise(0, JsonView.Parse("""{ "displayName": "First Ripples" }"""));
            else
                panel.Initialise();
        }

        var counters = Row(
            HeaderPremiumCurrencyClass.Make(out _), HeaderEssenceClass.Make(out _), HeaderAwakenClass.Make(out _), HeaderDragonPointsClass.Make(out _));
        // Amounts go to counters by position, so the two lists must keep the same order and
        // length.
        foreach (var (counter, amount) in counters.Children.Zip(["120", "4850", "3", "275"]))
            counter.GetInChildren<Label>()!.Text = amount;
        page.With(counters.Snug().Pinned(Alignment.Top, 0f, -16f), InfoPanelControllerClass.Make(out _));
        Player.Run(0.2);
        Shot("kinds");
    }
}
