/*
 * Plays a film of 13 seconds as a function of one clock. Build makes the scenes and fills the
 * fields and lists that Pose reads; OnFrame then advances _time, and Pose sets each position,
 * scale and alpha from it. When the time is up OnFrame calls finished, through which RewardedVideo
 * pays the reward and closes the page.
 */
namespace Pellumar.Game.Social;

/// <summary>The legend of the koi that became a dragon: a school circles a light, one koi swims into it, and a dragon comes out.</summary>
sealed class DragonGateFilm(bool muted, Action finished) : Component
{
    public const float Seconds = 13f;

    const float LeapAt = 4f;
    const float ChangeAt = 8.5f;
    const float CaptionFade = 0.5f;
    const float CentreY = 50f;
    const float Orbit = 170f;

    /// <summary>
    /// The first look is that of the koi that leaps, and the dragon is shown in it too. The length
    /// of the array sets how many koi swim.
    /// </summary>
    static readonly KoiLook[] School = [new(0, 0, 2), new(3, 1, 3), new(7, 3, 0), new(2, 0, 3)];

    readonly List<Node> _koi = [];
    readonly List<(float From, float To, Label Text)> _captions = [];
    Node _water = null!, _gate = null!, _dragon = null!;
    AlphaGroup _realm = null!, _flash = null!;
    Gauge _progress = null!;
    Plate _card = null!;
    float _time;

    /// <summary>
    /// Attaches this component to the node it builds. Call it once for each instance, since a
    /// second call would add to _koi and _captions again.
    /// </summary>
    public Node Build() => Overlay(
        Water().As(out _water),
        Realm().With(new AlphaGroup(), out _realm),
        Overlay(Glow(1500f, 1500f, Theme.Ivory).At(0f, CentreY), Glow(900f, 900f, Color.White).At(0f, CentreY)).With(new AlphaGroup(), out _flash),
        PageColumn(
            Text(Loc.T("Watch to the end to earn pearls", "IDS_VIDEO_WATCH_TO_END"), Theme.Body.In(Theme.Foam))
                .OneLine().Shadowed().Sized(0f, Theme.HeaderHeight).Stretched(new Padding(72f, 16f, 72f, Stage.Height - 64f)).Floating(),
            Spacer(),
            Column(
                Box(0f, 60f,
                    Caption(0f, LeapAt, Loc.T("Long ago, a school of koi set out to find where the river begins.", "IDS_VIDEO_LEGEND_1")),
                    Caption(LeapAt, ChangeAt, Loc.T("At the Dragon Gate they all turned back, except for one.", "IDS_VIDEO_LEGEND_2")),
                    Caption(ChangeAt, Seconds + 1f, Loc.T("It leapt into the light, and rose as a dragon.", "IDS_VIDEO_LEGEND_3"))),
                Gauge.MakeBar(out _progress, PlateStyle.GoldGauge)).Padded(Theme.Padding).On(PlateStyle.Panel, out _card))).With(this);

    protected override void OnCreated() => Pose();

    protected override void OnFrame()
    {
        float before = _time;
        // The cap keeps a long frame from jumping the film ahead, so on slow frames it takes
        // longer than 13 seconds.
        _time += MathF.Min(Time.Delta, GameController.MAX_TRANSITION_DT);
        Pose();
        // True on the one frame that crosses 8.5 seconds, so the sound plays once.
        if (!muted && before < ChangeAt && _time >= ChangeAt)
            AudioClass.Play("Vael_SFX_LevelUp");
        // Stays true on later frames; RewardedVideo disables this component in OnClosing, which
        // Finish reaches through Close.
        if (_time >= Seconds)
            finished();
    }

    void Pose()
    {
        // Rises from 0 at 4 seconds to 1 at 8.5, and is 0.5 halfway, at 6.25. The change of scene
        // runs from 8.3 to 8.7.
        float leap = Ease(LeapAt, ChangeAt);
        float changed = Ease(ChangeAt - 0.2f, ChangeAt + 0.2f);
        // At a leap of 0.5 the first koi is 127.5 from the centre and the others 275; at 1 they
        // are at 0 and 590.
        foreach (var (i, koi) in _koi.Index())
        {
            // The first koi spirals in while the others drift out of the picture.
            float radius = i == 0 ? Orbit * (1f - leap * leap) : Orbit + 420f * leap * leap;
            // A full circle takes about ten seconds. Four koi start a quarter turn apart, and the
            // first gains up to 3 radians more as it spirals in.
            float angle = 0.62f * _time + i * MathF.Tau / _koi.Count + (i == 0 ? 3f * leap * leap : 0f);
            // Grows to its full 32 or -48 degrees by the middle of the leap and then holds.
            float veer = (i == 0 ? 32f : -48f) * MathF.Sin(MathF.PI * MathF.Min(leap, 0.5f));
            // The 90 degrees turn the koi from facing outwards to facing along its circle; the
            // veer then points it off that circle.
            koi.At(radius * MathF.Cos(angle), CentreY + radius * MathF.Sin(angle)).Rotation = float.RadiansToDegrees(angle) + 90f + veer;
        }

        _gate.Scale = new Vector2(0.8f + 0.7f * leap);
        // Both scenes are active during the change, and one of them on either side of it.
        _water.Active = changed < 1f;
        _realm.Node.Active = changed > 0f;
        _realm.Alpha = changed;
        // Rises from 7.3 to 8.3 seconds, holds until 8.7 and is gone by 9.9, so the scenes change
        // while the flash is at its fullest.
        _flash.Alpha = Ease(ChangeAt - 1.2f, ChangeAt - 0.2f) - Ease(ChangeAt + 0.2f, ChangeAt + 1.4f);
        _dragon.Scale = new Vector2(0.55f + 0.45f * Ease(ChangeAt - 0.5f, ChangeAt + 2.5f));
        _progress.Value = _time / Seconds;
        _card.Style = CardStyle(changed);
        // The second caption, from 4 to 8.5, is full from 4.5 to 8. The last one's span ends at
        // 14, so it is still full when the film stops at 13.
        foreach (var (from, to, text) in _captions)
            text.Alpha = Ease(from, from + CaptionFade) - Ease(to - CaptionFade, to);
    }

    /// <summary>The caption card takes on the realm's colours as the water gives way to it.</summary>
    static PlateStyle CardStyle(float realm) => realm switch
    {
        <= 0f => PlateStyle.Panel,
        >= 1f => PlateStyle.RealmPanel,
        _ => PlateStyle.Panel with
        {
            Top = Color.Lerp(PlateStyle.Panel.Top, PlateStyle.RealmPanel.Top, realm),
            Bottom = Color.Lerp(PlateStyle.Panel.Bottom, PlateStyle.RealmPanel.Bottom, realm),
            Rim = Color.Lerp(PlateStyle.Panel.Rim, PlateStyle.RealmPanel.Rim, realm),
        },
    };

    /// <summary>
    /// Callers subtract one ease from another to make a pulse, which relies on 0 up to from and 1
    /// past to.
    /// </summary>
    float Ease(float from, float to) => Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, _time));

    Node Water()
    {
        var water = Overlay(
            Backdrop.Make(),
            Glow(760f, 760f, Theme.WaterBright.WithAlpha(0.6f)).At(0f, CentreY),
            Radiant.Icon("Large_Pearl", 130f).At(0f, CentreY).As(out _gate));
        foreach (var look in School)
        {
            _koi.Add(water.AddChild(KoiPicture.Make(out var koi, 190f, lit: false)));
            koi.Initialise(look.Pattern, look.Base, look.Spot);
        }

        return water.With(Icon("menu-lilies-left", 200f).At(-200f, 260f), Icon("menu-lilies-right", 200f).At(200f, -130f));
    }

    Node Realm()
    {
        var realm = Overlay(
            Backdrop.Make(Scenery.Realm),
            RayEffect.Make(out _, 640f, RayEffect.Look.RaysAndSparkles).At(0f, CentreY),
            DragonPicture.Make(out var dragon, 460f).At(0f, CentreY).As(out _dragon));
        dragon.Show(School[0].Pattern, School[0].Base, School[0].Spot);
        return realm;
    }

    Node Caption(float from, float to, string text)
    {
        var node = Text(out var label, Theme.Heading with { Bold = false }, text).Stretched();
        _captions.Add((from, to, label));
        return node;
    }
}
