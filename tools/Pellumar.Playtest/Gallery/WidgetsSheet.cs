/*
 * Builds the widgets by hand in fixed states and hands them to Sheet, one call for each named
 * sheet. Show drives it all: a builder such as Buttons, Counters or Panels returns a fresh tree of
 * nodes, OnCanvas puts that under a canvas, and an alert goes in as a second layer after its page.
 * Builders get their controls back through out parameters while the layout is put together, and
 * set values on them once they exist. Nothing is kept from one sheet to the next except the table
 * of alert messages.
 */
using Communications = Pellumar.Game.Server.ServerInterfaceClass.Communications;

namespace Pellumar.Playtest;

/// <summary>Every themed widget in each of its states, and the alerts.</summary>
sealed class WidgetsSheet : ArtSheet
{
    protected override void Show()
    {
        Sheet("buttons", OnCanvas(Buttons()), 0.5);
        Sheet("panels", OnCanvas(Panels(Scenery.Water, PlateStyle.Panel)), 0.5);
        Sheet("realm", OnCanvas(Panels(Scenery.Realm, PlateStyle.RealmPanel)), 0.5);
        Sheet("counters", OnCanvas(Counters()), 0.5);
        foreach (var (type, message) in Alerts)
        {
            // Cuts the prefix off the enum's name, so ALERT_WARNING gives "warning", the sheet
            // "alert-warning" and the title "Warning". A type whose name lacks that prefix would
            // come out garbled, or throw if it is shorter than the prefix.
            string name = type.ToString()["ALERT_".Length..].ToLowerInvariant();
            // Of the messages in the table, the warning is the one that asks a question, so it
            // gets two answers, the second with a picture; the others are merely acknowledged.
            ButtonSpecifier[] buttons = type == AlertClass.Type.ALERT_WARNING
                ? [new("No"), new("Hatch for 12", IconImage: IconSprite("pearl"))]
                : [new("Ok")];
            var alert = AlertClass.Make(message, char.ToUpperInvariant(name[0]) + name[1..], type, buttons);
            Sheet("alert-" + name, OnCanvas(Panels(Scenery.Water, PlateStyle.Panel), alert.Node), 0.5);
        }

        var realm = AlertClass.Make("You have not collected all the Essence. Are you sure you want to leave?", "Warning", AlertClass.Type.ALERT_WARNING,
            [new("Cancel"), new("Ok")]);
        // The alert gets the same scenery as the panels it lies over, before the sheet is made.
        realm.Dress(Scenery.Realm);
        Sheet("alert-realm", OnCanvas(Panels(Scenery.Realm, PlateStyle.RealmPanel), realm.Node), 0.5);

        var waiting = AlertWithDistractorClass.Make("Connecting");
        waiting.Message = "Waiting for server...";
        Sheet("alert-waiting", OnCanvas(Page(), waiting.Node), 0.5);
    }

    /// <summary>Each kind with a message that its buttons answer.</summary>
    static readonly (AlertClass.Type, string)[] Alerts =
    [
        (AlertClass.Type.ALERT_ERROR, "Cannot connect to game server. Please check your internet connection and retry."),
        (AlertClass.Type.ALERT_STOP, "You have no more slots in the egg list."),
        (AlertClass.Type.ALERT_WARNING, "The egg is not ready yet. Would you like to hatch it now?"),
        (AlertClass.Type.ALERT_INFO, "Your egg has been added to the egg list."),
        (AlertClass.Type.ALERT_SUCCESS, "Your local cache has been cleared."),
    ];

    static Node OnCanvas(params ReadOnlySpan<Node> layers) => new Node().With(new Canvas()).With(layers);

    static Node Buttons()
    {
        // The tabs need the group while they are being built, but the page exists only afterwards,
        // so the group joins the tree at the return.
        var tabs = new ToggleGroup();
        var page = Page(
            Text("Buttons", Theme.Title).Sized(0f, Theme.HeaderHeight),
            Column([.. Enum.GetValues<ControlState>().Select(ButtonsIn)]),
            Row(Tab(out var first, "All", tabs), Tab(out _, "Common", tabs), Tab(out _, "Rare", tabs)),
            Card(
                Row(Text("Music", Theme.Strong), Spacer(), CustomToggleButton.Make(out var on)),
                Divider(),
                Row(Text("Sound", Theme.Strong), Spacer(), CustomToggleButton.Make(out _))),
            Row(Field(out _, "Search").Flexible(), Field(out var name).Flexible()),
            Row(
                GlyphButton<Button>(out _, "gift").With(RedDot(out var count)),
                GlyphButton<Button>(out _, "help").With(RedDot(out _)),
                PrimaryButton<Button>(out _, "New slot", Icon("pearl", 28f), Text("50", Theme.Heading.In(Theme.Ink)))));
        (first.IsOn, on.IsOn, name.Text, count.Text) = (true, true, "Hana", "12");
        return page.With(tabs);
    }

    // The boxes of the headers with the server in reach, out of reach and being tried again, and shown only for information.
    static Node Counters()
    {
        // Boxes, states and amounts are matched by position, and Zip stops at the shortest list,
        // so a new box needs an entry in all three.
        Node[] boxes = [HeaderPremiumCurrencyClass.Make(out _), HeaderPremiumCurrencyClass.Make(out _), HeaderEssenceClass.Make(out _),
            HeaderEssenceClass.Make(out var shown)];
        var states = new[] { Communications.On, Communications.Off, Communications.Refreshing, Communications.On };
        foreach (var (box, state, amount) in boxes.Zip(states, ["120", "120", "4850", "4850"]))
        {
            box.GetInChildren<Label>()!.Text = amount;
            // The search takes in inactive nodes, so an icon that starts out hidden is found too.
            var icon = box.GetInChildren<HeaderWifiIconClass>(includeInactive: true)!;
            icon.Initialise();
            icon.State = state;
            // The icon and the plus take turns: On shows the plus alone, while Off and Refreshing
            // show the icon alone.
            icon.Node.Active = state != Communications.On;
            Part(box, "Plus").Active = state == Communications.On;
        }
        // This has to follow the loop, which turned on the plus of the last box because its state
        // is On.
        shown.DisableInteractivityAndHidePlusButton();
        Part(boxes[3], "Plus").Active = false;

        var awaken = HeaderAwakenClass.Make(out _);
        awaken.GetInChildren<Label>()!.Text = "3";
        var tooltip = awaken.GetInChildren<Tooltip>(includeInactive: true)!;
        tooltip.Text = "Earn Awaken Orbs by ascending Koi or through daily rewards.";
        // Turned on by hand, as nobody points at the widget here to bring the tooltip up.
        tooltip.Node.Active = true;
        var points = HeaderDragonPointsClass.Make(out _);
        points.GetInChildren<Label>()!.Text = "275";

        Node[] gauges = [LevelGaugeClass.Make(out var large), LevelGaugeClass.Make(out var small, 44f)];
        foreach (var (gauge, level, progress) in new[] { (large, "14", 0.65f), (small, "3", 0.2f) })
        {
            gauge.Initialise();
            // The gauge holds a label named "LevelText" as well, which must keep its wording; the
            // number goes to the first label with another name.
            gauge.Node.GetAllInChildren<Label>().First(label => label.Node.Name != "LevelText").Text = level;
            gauge.Node.GetInChildren<Gauge>()!.Value = progress;
        }

        var dots = new ToggleIndicator[4];
        // Select is lazy, and spreading it into the row is what runs it and fills the array. The
        // loop below would meet nulls if it came before this.
        var dotRow = Row(0f, [.. dots.Select((_, index) => ToggleIndicator.Make(out dots[index], 32f))]);
        // Of the four dots, index 1 is selected and index 2 collected, while 0 and 3 are neither.
        foreach (var (index, dot) in dots.Index())
        {
            dot.Initialise(index);
            (dot.isSelected, dot.isCollected) = (index == 1, index == 2);
        }

        var page = Page(
            Text("Counters and switches", Theme.Title).Sized(0f, Theme.HeaderHeight),
            Row(boxes[0], boxes[1]).Snug(),
            Row(boxes[2], boxes[3]).Snug(),
            Row(awaken, points).Snug(),
            Space(84f),
            Row(Theme.Padding, [.. gauges, dotRow]).Snug(),
            Card(SwitchesIn(on: false), SwitchesIn(on: true)));
        return page;
    }

    // Normal, hover, pressed and disabled, in a row.
    static Node SwitchesIn(bool on)
    {
        var row = Row().Snug();
        foreach (var state in Enum.GetValues<ControlState>())
        {
            row.AddChild(CustomToggleButton.Make(out var toggle));
            toggle.IsOn = on;
            // The look is forced on the skin apart from IsOn, so two calls cover both switch
            // positions in each control state.
            toggle.Node.Get<ButtonSkin>()!.ShownState = state;
        }
        return row;
    }

    /// <summary>
    /// Looks through the widget's whole tree and takes the first node of that name; First throws
    /// when there is none, so a renamed part stops the sheet instead of going unnoticed.
    /// </summary>
    static Node Part(Node widget, string name) => widget.Tree().First(node => node.Name == name);

    /// <summary>
    /// Makes one row for one state, with the state's name on the first button as its caption. The
    /// skins are collected from the finished row, so a button added to it takes on the state
    /// without further code.
    /// </summary>
    static Node ButtonsIn(ControlState state)
    {
        var row = Row(
            PrimaryButton<Button>(out _, state.ToString()).Flexible(),
            QuietButton<Button>(out _, "Keep").Flexible(),
            DangerButton<Button>(out _, "Release").Flexible(),
            GlyphButton<Button>(out _, "back"));
        row.GetAllInChildren<ButtonSkin>().ForEach(skin => skin.ShownState = state);
        return row;
    }

    /// <summary>
    /// The given style goes to the second koi row and the gauges; the selected row and the paper
    /// keep theirs in either scenery. Alerts use this page as their backdrop too, and each call
    /// builds new nodes, so no two sheets share any.
    /// </summary>
    static Node Panels(Scenery scenery, PlateStyle panel)
    {
        var page = Page(
            scenery,
            Text("Panels", Theme.Title).Sized(0f, Theme.HeaderHeight),
            KoiRow("Hana", "1~0~2", PlateStyle.Selected),
            KoiRow("Kumo", "4~3~1", panel),
            Row(
                    Gauge.MakeRing(out var ring, 64f, Theme.Gold),
                    Column(Gauge.MakeBar(out var teal), Gauge.MakeBar(out var gold, PlateStyle.GoldGauge)).Flexible())
                .Padded(Theme.Padding).On(panel),
            Column(Text("Dark text lies on paper.", Theme.Body.In(Theme.Ink))).Padded(Theme.Padding).On(PlateStyle.Paper));
        (ring.Value, teal.Value, gold.Value) = (0.6f, 0.4f, 0.75f);
        return page;
    }

    /// <summary>
    /// Only the name, the look and the plate differ between rows; the level and the stats are fixed
    /// samples.
    /// </summary>
    static Node KoiRow(string name, string look, PlateStyle style)
    {
        var picture = KoiPicture.Make(out var koi);
        koi.TryInitialise(look);
        return Row(
                picture,
                Column(
                    Theme.SmallGap,
                    Row(Text(name, Theme.Heading), Spacer(), Text("Level 4", Theme.Secondary)),
                    Stat("Speed", 4, 8),
                    Stat("Agility", 6, 10),
                    Stat("Rarity", 7, 7)).Flexible())
            .Padded(new Padding(Theme.Padding, Theme.Gap)).On(style);
    }

    static Node Stat(string name, int value, int cap)
    {
        // The tuple assigns from left to right, so the bar knows its maximum before its value
        // arrives. The samples are 4 of 8, 6 of 10 and 7 of 7, the last being a bar at its cap.
        var row = Row(Text(name, Theme.Caption).Aligned(Alignment.Left).Sized(56f, 0f), StatBarClass.Make(out var bar).Flexible());
        (bar.Maximum, bar.Value) = (cap, value);
        return row;
    }
}
