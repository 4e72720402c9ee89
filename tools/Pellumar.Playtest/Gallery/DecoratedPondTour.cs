/*
 * Visits a pond laid out from a table once for each mood, then once more with a grid of catalogue
 * entries. Both kinds of layout are plain tuples that Visit turns into decoration data, so a new
 * scene only needs new tuples. Each visit starts from the main menu.
 */
namespace Pellumar.Playtest;

/// <summary>A garden that a player might make, in every weather and water, and then the whole catalogue.</summary>
sealed class DecoratedPondTour : Tour
{
    // Bottom first.
    static readonly (string Name, int X, int Y, int Degrees, float Scale)[] Garden =
    [
        ("pebbleBed", -210, -250, 0, 1f), ("pebbleBed", -90, -340, 70, 0.9f), ("pebbleBed", 230, 130, 150, 1f), ("spiralMosaic", 10, -70, 0, 0.9f),
        ("mossyBoulder", -265, 90, 20, 1f), ("riverStone", -215, -10, 60, 0.75f), ("slateSlab", 255, 235, -20, 1f), ("jadeRock", 235, -60, 30, 0.7f),
        ("mossyBoulder", -235, -305, 170, 1f), ("riverStone", -130, -335, -15, 0.8f), ("oldCoins", 60, 105, 20, 0.7f),
        ("stoneTurtle", -130, -165, 35, 0.75f), ("mossBalls", 110, -300, 0, 0.8f), ("eelgrass_2", -270, -120, 0, 1f),
        ("waterFern", 280, 30, 10, 0.9f), ("waterFern", -30, -380, 40, 0.8f), ("reeds_3", -275, 215, 0, 0.9f), ("duckweed", 130, -365, 0, 0.9f),
        ("lilyPads", 255, -170, 100, 1f), ("lotus_2", 205, -280, 20, 1f), ("waterLily", 175, 20, 200, 0.7f), ("lilyPads", -200, 330, 30, 0.9f),
        ("floatingLantern", -110, 50, 15, 0.8f), ("floatingLantern", 75, -200, -20, 0.7f), ("blueIris", -265, -215, 0, 0.8f),
        ("stoneLantern", 225, 175, 0, 0.85f), ("redBridge", -60, 225, 18, 1f), ("cherryBranch", 175, 335, 195, 1f),
    ];

    protected override string Account => "veteran";

    protected override void Show()
    {
        (string Shot, string[] Effects)[] moods =
        [
            ("spring", ["driftingPetals"]), ("dusk", ["fireflies", "moonlitWater"]), ("autumn", ["fallingLeaves", "sunsetWater"]),
            ("rain", ["gentleRain", "jadeWater"]), ("winter", ["snowfall", "sapphireWater"]),
        ];
        foreach (var (shot, effects) in moods)
        {
            // The effects are joined on after the garden, so they get the highest z. The seven
            // seconds that follow give them time to get going.
            Visit(Garden.Concat(effects.Select(effect => (effect, 0, -600, 0, 1f))));
            Player.Run(7);
            Shot(shot);
        }

        // Leaves out entries marked unique in their group, which covers things that cannot share
        // one pond.
        var everything = VaelPondDecorationManagerClass.Entries.Where(entry => !entry.Has(VPDecorationDataKeys.UNIQUE_IN_GROUP));
        // Five to a row, 205 apart across and 175 down: entry 7 lands at (0, 335). The camera is
        // then set to its largest size to take in the grid, whose first row is at 510.
        Visit(everything.Select((entry, i) => (entry[VPDecorationDataKeys.TEMPLATE].Text, i % 5 * 205 - 410, 510 - i / 5 * 175, 0, 0.7f)));
        VaelPondClass.Obj!.SetCameraSize(VaelPondClass.CAMERA_MAX_ORTHO_SIZE);
        Player.Run(2);
        Shot("catalogue");
    }

    void Visit(IEnumerable<(string Name, int X, int Y, int Degrees, float Scale)> layout)
    {
        // Turns the id table round, from template name to id. Two ids with one template name would
        // throw here, and a layout naming an unknown template throws when it is looked up.
        var tids = GameClass.Obj.VaelPondDecorationData.Keys.ToDictionary(tid => VaelPondDecorationManagerClass.GetTemplateName(tid)!);
        Player.GoToMainMenu();
        // A tuple's place in the layout becomes its z, which is why the table must run from the
        // bottom up.
        Player.VisitPond(layout.Select((each, z) =>
            new VaelPondDecorationDataClass(tids[each.Name]) { x = each.X, y = each.Y, z = z, scale = each.Scale, rotationInDegrees = each.Degrees }));
    }
}
