namespace Pellumar.Game.Ui;

/// <summary>A koi's level and its way to the next. Its node holds a gauge, the number and, optionally, a text named "LevelText".</summary>
public sealed class LevelGaugeClass : Component
{
    Gauge? _gauge;
    Label _number = null!;
    Routine? _filling;

    public GeneticsClass? genetics
    {
        get;
        set
        {
            field = value;
            UpdateTextAndGaugeValue();
        }
    }

    /// <summary>At 0 the gauge is set at once; otherwise it starts empty and fills after this many seconds.</summary>
    public float UpdateAfter { private get; set; }

    /// <summary>A medallion: the number inside a ring. A large one has room for the caption.</summary>
    public static Node Make(out LevelGaugeClass gauge, float size = 64f)
    {
        float thickness = size * 0.08f;
        bool captioned = size >= 64f;
        var node = Box(size, size,
            Box(size - 6f, size - 6f).With(new Ring(thickness) { Color = Color.Black.WithAlpha(0.4f), HitTestable = false }),
            Gauge.MakeRing(out _, size - 6f, Theme.Gold, thickness),
            Text("", Theme.Title with { Size = size * 0.38f }).OneLine().At(0f, captioned ? -size * 0.07f : 0f));
        if (captioned)
        {
            var caption = Text("", Theme.Caption with { Size = size * 0.15f, Bold = true }).OneLine().Named("LevelText");
            node.With(caption.Sized(size * 0.58f, size * 0.2f).At(0f, size * 0.19f));
        }
        return node.Named("LevelGauge").On(PlateStyle.Pill).With(new LevelGaugeClass(), out gauge);
    }

    public void Initialise()
    {
        var texts = Node.GetAllInChildren<Label>(includeInactive: true);
        if (texts.Count is not (1 or 2))
            throw new InvalidOperationException($"LevelGaugeClass expected 1 or 2 text fields but found {texts.Count}");

        var title = texts.Count == 2 ? texts.Find(text => text.Node.Name == "LevelText") : null;
        title?.Text = Loc.TU("LEVEL", "IDS_LEVEL");
        _number = texts.First(text => text != title);
        _gauge = Node.GetInChildren<Gauge>(includeInactive: true);
    }

    public void UpdateTextAndGaugeValue()
    {
        if (_gauge is null)
            Initialise();

        _filling?.Stop();
        _number.Text = genetics?.Level.ToString() ?? "";
        _gauge!.Value = genetics?.xpProgressToNextLevel ?? 0f;
        if (UpdateAfter != 0f && Node.IsActiveInHierarchy)
            _filling = StartRoutine(FillUp(_gauge, _gauge.Value));
    }

    IEnumerator<Wait> FillUp(Gauge gauge, float target)
    {
        gauge.Value = 0f;
        yield return Wait.Seconds(UpdateAfter);
        for (float time = 0f; gauge.Value < target; time += Time.Delta)
        {
            gauge.Value = Common.Transition(time, 0f, target, target * 0.7f + 0.3f, Common.Transitions.EASE_OUT);
            yield return Wait.Frame;
        }
    }
}
