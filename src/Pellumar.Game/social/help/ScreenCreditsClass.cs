/*
 * Rolls the credits text through a masked window, from the same starting point each time the
 * screen is activated. Initialise works out that point from the measured height of the text, so
 * sections can be added without touching the positions. SetActive then resets the roll and starts
 * a tween to EndY, or only stops the tween when the screen is left.
 */
namespace Pellumar.Game.Social;

/// <summary>The credits, rolling from the start each time they are shown.</summary>
public sealed class ScreenCreditsClass : ScreenPanelBaseClass
{
    const float ScrollSeconds = 50f;
    const float EndY = 2300f;
    /// <summary>
    /// Blank lines in front of the first heading, which leave room for the logo in the same roll.
    /// </summary>
    const int LeadingLines = 33;

    /// <summary>How much of the text is still in view when the roll stops.</summary>
    const float LastStretch = 420f;

    const string Team = "The Pellumar team";

    static readonly (string Heading, string Names)[] Sections =
    [
        ("Founders", "Torvane Games"),
        ("Marketing & Customer Care", Team),
        ("Programming", Team),
        ("Art", Team),
        ("Music and Sound Design", Team),
        ("Design", Team),
        ("UX", Team),
        ("Legal", "Torvane Games"),
        ("Interns", "The tadpoles"),
        ("Special Thanks", ".NET\nSDL\nSkia and SkiaSharp\nHarfBuzz\nSvg.Skia\nNWaves"),
        ("Servers", "ASP.NET Core\nSQLite\nDapper"),
    ];

    Label _creditsScrollText = null!;
    EasyBehaviour _roll = null!;
    Tween? _textTween;
    float _initY;

    static string CreditsText => new string('\n', LeadingLines) + string.Join("\n\n",
    [
        .. Sections.Select(section => $"<color='#ffffffff'><b>{section.Heading}</b></color>\n{section.Names}"),
        SmallPrint("© Torvane Games. All rights reserved."),
        SmallPrint("No koi were harmed during the development of this game."),
    ]);

    public override void Initialise()
    {
        _headerTitle = Loc.T("Credits", "IDS_CREDITS_HEADER");
        base.Initialise();
        // The roll covers the text's height less LastStretch. A text 2000 high starts at 2300 -
        // 2000 + 420 = 720 and travels 1580 to EndY. The duration is fixed, so a longer text rolls
        // faster.
        _initY = EndY - _creditsScrollText.PreferredHeight + LastStretch;
        // Pinning the parent at the opposite offset cancels the start value, so the roll begins
        // level with the top of the window.
        _roll.Node.Parent!.Pinned(Alignment.Top, 0f, -_initY);
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        // Stopped on every call, so a tween left from an earlier showing cannot go on moving the
        // roll beside the new one.
        _textTween?.StopRoutine();
        if (!inActive)
            return;

        _roll.y = _initY;
        _textTween = new Tween(_roll, ScrollSeconds).moveY(EndY);
        _textTween.Activate();
    }

    protected override Node Build()
    {
        var roll = Box(
            0f,
            0f,
            Picture(ContentFolder.BuiltIn.Sprite("logo"), 420f).At(0f, -560f),
            Text(out _creditsScrollText, Theme.Secondary with { Size = 18f }, CreditsText).Aligned(Alignment.Top).Sized(Theme.ContentWidth, 0f));
        // The middle box is the parent that Initialise pins. Without it the offset would land on
        // the masked window itself.
        var window = Box(0f, 0f, Box(0f, 0f, roll.With(new EasyBehaviour(), out _roll))).With(new Mask { Softness = new Vector2(0f, 48f) });
        return Page(Header(), window.Flexible());
    }

    static string SmallPrint(string line) => $"<color='#ffffffff'><size=15>{line}</size></color>";
}
