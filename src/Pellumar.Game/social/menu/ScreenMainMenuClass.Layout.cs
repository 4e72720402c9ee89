/*
 * Builds the main menu's node tree and fills the fields that the rest of the class works with.
 * Build lays a page column over the backdrop, glow and lilies, and takes its larger pieces from
 * the helper methods below. The factories hand back buttons, labels and images through out
 * arguments, so Build must have run before Initialise wires them or SetActive fills them. A button
 * added here does nothing until Initialise gives it an action.
 */
namespace Pellumar.Game.Social;

public sealed partial class ScreenMainMenuClass
{
    /// <summary>
    /// Three tiles and the two gaps between them fill the content width exactly. A width of 400
    /// with gaps of 8 would give (400 - 16) / 3 = 128. The My Pond button takes the same width.
    /// </summary>
    const float TileWidth = (Theme.ContentWidth - 2f * Theme.Gap) / 3f;
    const float TileHeight = 112f;

    FishAnimationClass _fish = null!;
    LevelGaugeClass _levelGauge = null!;
    Label _fishNameLabel = null!;
    RipplingButtonClass _toPondButton = null!, _myKoiButton = null!, _eggsButton = null!, _collectionsButton = null!;
    RipplingButtonClass _dragonsButton = null!, _shopButton = null!, _achievementsButton = null!, _vaelPondButton = null!;
    Button _footerSettingsButton = null!, _footerHelpButton = null!, _footerInboxButton = null!, _footerNewsButton = null!;
    Button _footerTorvaneButton = null!, _footerRankingOrAwardsButton = null!, _footerFriendsButton = null!;
    Image _vaelPondIconImg = null!, _vaelPondLockImg = null!;
    EasyBehaviour _vaelPondGlow = null!;
    Label _vaelPondText = null!;
    Node _redDotHelp = null!;
    /// <summary>
    /// Each of these labels sits inside its dot, and ShowCount hides the dot through the label's
    /// parent. Help has no count, so _redDotHelp holds the dot itself.
    /// </summary>
    Label _redDotEggsText = null!, _redDotInboxText = null!, _redDotAchievementsText = null!;
    Label _redDotFishCollectionText = null!, _redDotDragonCollectionText = null!;

    /// <summary>
    /// Among the page column's direct children only the koi's box is flexible, so it takes the
    /// height that the others leave. Six tiles in three columns make two rows of TileHeight; a
    /// seventh would start a third row and shrink the koi's space.
    /// </summary>
    protected override Node Build() => Overlay(
        Backdrop.Make(),
        Glow(Stage.Width, 440f, Theme.WaterBright.WithAlpha(0.55f)).At(0f, 205f),
        Lilies("menu-lilies-left", -195f, 235f, 9f),
        Lilies("menu-lilies-right", 195f, 165f, 11f),
        PageColumn(
            Box(0f, Theme.HeaderHeight - Theme.Gap,
                Text(out _headerProperties, Theme.Title).Shadowed().Stretched(new Padding(150f, 6f, 150f, -6f)),
                Row(HeaderPremiumCurrencyClass.Make(out _currencyBox)).Snug().Pinned(Alignment.BottomRight, 8f, 4f)),
            Box(0f, 0f, KoiPicture.Make(out _fish, 330f, KoiSize).Drifting(16f)).Flexible(),
            NamePlate(),
            Row(MyPondButton(), PlayButton().Flexible()),
            Grid(3, TileWidth, TileHeight,
                Tile(out _myKoiButton, "menu-koi", Loc.T("My Koi", "IDS_MY_KOI")).Named("MyKoiButton"),
                Tile(out _eggsButton, "menu-eggs", Loc.T("Eggs", "IDS_EGGS")).Named("EggsButton").With(RedDot(out _redDotEggsText)),
                Tile(out _collectionsButton, "menu-collection", Loc.T("Collection", "IDS_COLLECTION")).Named("CollectionButton")
                    .With(RedDot(out _redDotFishCollectionText)),
                Tile(out _dragonsButton, "menu-dragons", Loc.T("Dragons", "IDS_DRAGONS")).Named("DragonsButton")
                    .With(RedDot(out _redDotDragonCollectionText)),
                Tile(out _shopButton, "menu-shop", Loc.T("Shop", "IDS_SHOP")).Named("ShopButton"),
                Tile(out _achievementsButton, "menu-awards", Loc.T("Awards", "IDS_ACHIEVEMENTS")).Named("AwardsButton")
                    .With(RedDot(out _redDotAchievementsText))),
            Footer()).Padded(new Padding(Theme.Margin, 0f, Theme.Margin, Theme.Gap)));

    /// <summary>
    /// The gauge and the name label get their content from ShowCurrentKoi, at each activation that
    /// finds a current koi.
    /// </summary>
    Node NamePlate() => Row(
        LevelGaugeClass.Make(out _levelGauge),
        Column(0f,
            Text(Loc.T("You are now playing with", "IDS_YOU_ARE_NOW_PLAYING"), Theme.Body.In(Theme.Foam))
                .OneLine().Shadowed().Aligned(Alignment.Left),
            Text(out _fishNameLabel, Theme.Title).OneLine().Literal().Shadowed().Aligned(Alignment.Left)).Flexible());

    /// <summary>
    /// Has no width of its own; Build makes it flexible so that it fills the row beside the My Pond
    /// button.
    /// </summary>
    Node PlayButton()
    {
        var face = Row(
            Glyph("play", 28f, Theme.Ink),
            Text(Loc.T("To the pond", "IDS_TO_THE_POND"), Theme.Title.In(Theme.Ink)).OneLine().Shrinking());
        return Pressable(out _toPondButton, PlateStyle.Primary, face.Padded(new Padding(Theme.Padding, 0f))).Sized(0f, 64f).Named("PondButton");
    }

    /// <summary>
    /// Glow, icon, padlock and text are kept in fields because MyPondGate.Show receives them at
    /// each activation. The button itself stays pressable here, and the gate answers the press.
    /// </summary>
    Node MyPondButton()
    {
        var face = Row(4f,
            Box(56f, 56f,
                Glow(130f, 130f, Theme.Gold).With(new EasyBehaviour(), out _vaelPondGlow),
                Picture(out _vaelPondIconImg, 56f, IconSprite("menu-mypond")),
                Picture(out _vaelPondLockImg, 30f, IconSprite("padlock")).At(14f, -12f)),
            Text(out _vaelPondText, Theme.Strong, Loc.T("My Pond", "IDS_MY_POND")).Flexible());
        return Pressable(out _vaelPondButton, PlateStyle.Pill, face.Padded(new Padding(6f, 0f, Theme.Gap, 0f)))
            .Sized(TileWidth, 64f).Named("MyPondButton");
    }

    /// <summary>
    /// Seven buttons without gaps fill the row, each a seventh of the content width. An eighth
    /// would need the divisor in FooterButton changed as well. For the help button the dot's label
    /// is discarded and only its node kept.
    /// </summary>
    Node Footer() => Row(0f,
        FooterButton(out _footerFriendsButton, "icon-friends").Named("FriendsButton"),
        FooterButton(out _footerInboxButton, "icon-inbox", RedDot(out _redDotInboxText)).Named("InboxButton"),
        FooterButton(out _footerRankingOrAwardsButton, "icon-awards").Named("FooterAwardsButton"),
        FooterButton(out _footerNewsButton, "icon-news").Named("NewsButton"),
        FooterButton(out _footerHelpButton, "icon-help", RedDot(out _).As(out _redDotHelp)).Named("HelpButton"),
        FooterButton(out _footerSettingsButton, "icon-settings").Named("SettingsButton"),
        FooterButton(out _footerTorvaneButton, "icon-torvane").Named("TorvaneButton"));

    static Node Tile(out RipplingButtonClass button, string icon, string text)
    {
        var face = Column(0f, Icon(icon, 78f), Text(text, Theme.Strong).OneLine()).Padded(new Padding(8f, 4f, 8f, 8f));
        var tile = Pressable(out button, PlateStyle.Panel, face);
        // Pressable assigns the button, so the scale can only be set after that call.
        button.RippleScale = 1.12f;
        return tile;
    }

    static Node FooterButton(out Button button, string icon, Node? dot = null)
    {
        // The caption starts blank and holds the place for the name that InitialiseFooterButton
        // writes into it.
        var face = Column(0f, Icon(icon, 42f), Text("", Theme.Caption).OneLine()).Padded(new Padding(2f, 2f));
        // A content width of 420 would make each button 60 wide.
        var holder = Pressable(out button, PlateStyle.Invisible, face).Sized(Theme.ContentWidth / 7f, 64f);
        return dot is null ? holder : holder.With(dot.Pinned(Alignment.TopRight, -6f, 3f));
    }

    /// <summary>
    /// The seconds set the length of one loop. The left lilies take 9 and the right 11, so a pair
    /// started together is back in step only after 99 seconds. Within one clip the rotation lags
    /// behind the rise, so the two don't peak at once.
    /// </summary>
    static Node Lilies(string sprite, float x, float y, float seconds)
    {
        var lilies = Icon(sprite, 180f);
        var bob = new Clip("Bob", seconds, loops: true).Y(lilies, Curve.Wave(3f)).Rotation(lilies, Curve.Wave(1.5f, lag: 0.3f));
        // The outer box holds the position while the clip moves the lilies inside it, so the
        // bobbing never overwrites x and y. The clip starts whenever the node is enabled, with no
        // call from the screen.
        return Box(180f, 180f, lilies).At(x, y).With(new ClipPlayer(bob) { PlaysOnEnable = true });
    }
}
