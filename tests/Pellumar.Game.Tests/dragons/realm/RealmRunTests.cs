/*
 * Checks a run through the dragon realm from the scattering of essences to the results and the
 * claim sent to the server. A touched essence first travels and is counted only on arrival, and
 * several tests act in that gap. The run ends either with the last arrival, which draws the camera
 * back, or by leaving early, which leads to the results. There one awaken is spent and the
 * collected essence is paid out, so tests compare the record before and after that point.
 */
namespace Pellumar.Game.Tests;

public sealed class RealmRunTests : RealmFixture
{
    [Fact]
    public void Essences_settle_apart_and_clear_of_the_dragon_and_the_first_in_view()
    {
        Enter(40);

        var first = Realm.Node.GetInChildren<Essence>()!.Node.XY;
        var all = Essences;
        Assert.Equal(40, all.Count);
        Assert.InRange(first.X, -228f, 228f);
        Assert.InRange(first.Y, -154f, 74f);
        Assert.All(all, place => Assert.True(Vector2.Distance(place, new Vector2(0f, -860f)) >= 200f));
        // Each place is compared with the whole list, itself included at distance 0, so a single
        // match means no other essence is nearer than 134.
        Assert.All(all, place => Assert.Single(all, other => Vector2.Distance(place, other) < 134f));
    }

    [Fact]
    public void More_essences_than_the_sky_has_room_for_are_scattered_all_the_same()
    {
        Enter(260);

        Assert.Equal(260, Essences.Count);
    }

    [Fact]
    public void The_count_stays_below_its_maximum_and_nonsense_bounds_are_ignored()
    {
        // Of the three pairs only (3, 5) is taken: a least of 0 and a least above the most leave
        // the earlier bounds standing. The most is exclusive, so runs hold 3 or 4. Thirty runs
        // make it very unlikely that one of the two fails to turn up.
        LaunchAndPlay();
        foreach (var (least, most) in new[] { (3, 5), (0, 5), (10, 8) })
            DragonPondClass.SetDragonRealmMinMaxEssenceCounts(least, most);

        var counts = new SortedSet<int>();
        for (int run = 0; run < 30; run++)
        {
            Navigator.PushImmediate<ScreenDragonPondClass>();
            counts.Add(Realm.NumTotalEssences);
            Navigator.Remove(Screen);
            Host.Step();
        }

        Assert.Equal([3, 4], counts);
    }

    [Fact]
    public void The_last_essence_draws_the_camera_back_once_even_before_it_has_caught_up()
    {
        int completions = 0;
        Enter(1);
        DragonPondClass.OnZoomOutComplete += () => completions++;

        Hold(Essences[0]);
        // Moves the dragon far off while the touched essence is still on its way, for at most 60 ×
        // 0.05 = 3 seconds. The camera must keep its opening mode until the arrival, then go
        // straight to zooming out.
        for (int tries = 0; tries < 60 && Realm.NumCollectedEssences == 0; tries++)
        {
            Assert.Equal(DragonPondClass.CameraMovementMode.JUST_ENTERED_POND_FOLLOW, Realm.CameraMode);
            Hold(new Vector2(0f, 1200f));
        }

        Assert.Equal(DragonPondClass.CameraMovementMode.ZOOM_OUT, Realm.CameraMode);
        // Going back while the camera withdraws must raise no warning, which the empty list of
        // alerts confirms.
        Screen.BackButtonTriggeredHandler();
        Host.Run(12);

        Assert.Empty(Alerts);
        Assert.Equal((1, 1800f, 0f), (completions, Realm.DragonPondCamera.Size, Realm.PlayerDragon!.alpha));
        Assert.Equal(Vector2.Zero, Realm.DragonPondCameraPosition.XY());
        Assert.IsType<PopupShareClass>(Navigator.activeScreen);
    }

    [Fact]
    public void The_way_out_opens_with_the_first_arrival_and_its_warning_stops_the_clock_in_the_realm_s_colours()
    {
        Enter(3);
        Hold(Essences[0]);
        Screen.BackButtonTriggeredHandler();
        Assert.Empty(Alerts);
        Assert.True(Shows(Screen, "0/3"));

        Until(() => Shows(Screen, "1/3"));
        Screen.BackButtonTriggeredHandler();
        var before = (DragonPondClass.GetCurrentTime(), Realm.DragonPondCameraTarget);
        Host.Run(2);
        Assert.Equal(before, (DragonPondClass.GetCurrentTime(), Realm.DragonPondCameraTarget));

        var warning = ExpectAlert("exit the Dragon Realm");
        var styles = warning.Node.GetAllInChildren<Plate>().ConvertAll(plate => plate.Style);
        Assert.Contains(PlateStyle.RealmDialog, styles);
        Assert.Contains(PlateStyle.RealmQuiet, styles);
        Assert.DoesNotContain(PlateStyle.Dialog, styles);
        Assert.DoesNotContain(PlateStyle.Quiet, styles);

        Press(warning, button: 0);
        Host.Run(1);
        // One second has passed since the warning closed. A clock that had counted the two seconds
        // spent under the warning would show about 3000.
        Assert.InRange(DragonPondClass.GetCurrentTime() - before.Item1, 500, 1100);
    }

    [Fact]
    public void A_run_left_in_mid_flight_leaves_nothing_to_the_next()
    {
        Enter(4);
        Gather(1);
        // Touches a second essence and leaves before it arrives, so the results say 1/4 and the
        // next run must not inherit its comet.
        Hold(Essences[0]);
        LeaveEarly();
        Assert.True(Shows(Results, "1/4"));
        Assert.NotNull(Camera.Main);
        Continue();

        Enter(3);
        Assert.False(DragonPondClass.Paused);
        Assert.Empty(Realm.Node.GetAllInChildren<Comet>());
        Assert.Equal((3, 0, 0, 0), (Essences.Count, Realm.NumCollectedEssences, Stars.Count, Lines.Count));

        Gather(2);
        Assert.Equal([1f, 1f], Stars.Select(star => star.scaleXY));
    }

    [Fact]
    public void Stars_are_joined_in_the_order_touched_and_no_pair_twice()
    {
        Enter(4);
        // Stored once, because touched essences drop out of the list while the path returns to
        // these places.
        var (a, b, c) = (Essences[0], Essences[1], Essences[2]);
        (Vector2 Place, int Lines)[] path = [(a, 0), (b, 1), (a, 1), (b, 1), (c, 2), (a, 3), (c, 3)];

        foreach (var (place, lines) in path)
        {
            Hold(place, 0.6);
            Assert.Equal(lines, Lines.Count);
        }

        Assert.Equal([(a, b), (b, c), (c, a)], Lines.Select(line => (line.Start, line.End)));
        Gather(1);
        Host.Run(5);
        Assert.All(Lines, line => Assert.Equal(10f, line.Width));
    }

    /// <summary>
    /// Covers closing before the count has begun, part way through and after it has finished.
    /// Whichever it is, three essences are paid and announced, and one of the two awakens is spent.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2.6)]
    [InlineData(8)]
    public void The_results_pay_once_however_long_the_player_watches_the_count(double seconds)
    {
        int announced = 0;
        Enter(4);
        PopupDragonRealmResults.OnEssenceIncremented += count => announced += count;
        Gather(3);
        LeaveEarly();
        Host.Run(seconds);
        // Right after leaving, nothing has been paid yet; the payment comes as the count runs.
        Assert.Equal(seconds > 0, Record.EssenceCurrency > 0);

        // Being uncovered must not start the count over.
        Navigator.Push<PopupSupportClass>();
        Host.Run(0.5);
        Navigator.Pop(Navigator.activeScreen!);
        Host.Run(0.5 + seconds);
        Results.CloseButtonHandler();
        Assert.True(Shows(Results, "3/4"));
        Host.Run(6);

        Assert.Equal((3, 1, 3), (Record.EssenceCurrency, Record.Awakens, announced));
        Assert.False(Navigator.IsInStack(Screen));
        Assert.Empty(Errors);
    }

    /// <summary>Nothing is spent or sent before the results, so a kill then costs the run alone; after them the claim goes like pond play.</summary>
    [Fact]
    public void A_run_costs_nothing_until_its_results_whose_claim_goes_once_with_the_next_tick()
    {
        Enter(3);
        Gather(2);
        // Longer than the 22 seconds allowed below for a tick, so a claim queued too early would
        // have shown up here.
        Host.Run(25);
        Assert.Equal(2, Record.Awakens);
        Assert.DoesNotContain(Server.Received, call => call.Form.Contains("CLAIM_ESSENCE"));

        LeaveEarly();
        Assert.Equal(1, Record.Awakens);
        Until(() => Server.Received.Exists(call => call.Name == "CommunicationsTick.php" && call.Form.Contains("CLAIM_ESSENCE|2")), 22);
        // Leaves time for further ticks, in which the claim must not be sent a second time.
        Host.Run(45);
        Assert.Single(Server.Received, call => call.Form.Contains("CLAIM_ESSENCE"));
        Assert.False(Game.ServerPhp.HasUnsentWork);
    }

    [Fact]
    public void Results_without_an_orb_are_reported_and_spend_nothing()
    {
        Enter(2);
        // Set after entering, so the run is under way when the orb is found missing. The count
        // must then stay at 0 and not drop to -1.
        Record.Awakens = 0;
        Gather(1);
        LeaveEarly();

        Assert.Equal(0, Record.Awakens);
        Assert.Contains(Errors, error => error.Contains("fewer than 1 awaken"));
    }
}
