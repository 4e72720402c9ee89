/*
 * Fills the stage with water, a circling fish and drifting petals, then lays a canvas of text, a
 * scrolling list, a status label, a text field and a button over them. The small static helpers
 * build styled nodes, and List and Field combine these into working controls. The controls report
 * through Say, which writes to the status label that Build keeps in _status.
 */
namespace Pellumar.Playtest;

/// <summary>A little of everything that the engine does. It logs what happens to it, for the test of the real window.</summary>
sealed class SampleDemo : Demo
{
    static readonly Color Ink = Color.Hex(0xf4f1e6);
    static readonly Color Slate = Color.Hex(0x08252f, 0.72f);

    /// <summary>
    /// Filled by the out argument while Build puts the canvas together. The click handlers read it
    /// only when they run, so List may be built before the label exists.
    /// </summary>
    Label _status = null!;

    public override void Build()
    {
        Stage.Spawn(SampleParts.Water());
        Stage.Spawn(SampleParts.Fish(SampleParts.FishSkin(), radius: 110f, phase: 0f).At(0f, 130f));
        // Three petals a second living seven seconds keep about 21 in view, and the zero alpha at
        // both ends of a life stops them popping in and out.
        Stage.Spawn(new Node("Petals").At(0f, 130f, -1f).With(new ParticleSystem(new ParticleSettings
        {
            Texture = SampleParts.Petal(),
            Rate = 3f,
            Lifetime = 7f,
            Prewarm = true,
            Box = new Vector2(560f, 420f),
            Size = 18f,
            Speed = 6f,
            Spin = 25f,
            Sway = 8f,
            AlphaOverLife = [0f, 1f, 1f, 1f, 0f],
        })));

        Stage.Spawn(new Node("Sample").With(new Canvas()).With(
            Text("Still water · 静かな池の鯉 · ปลาคาร์ปในบ่อน้ำ", 21f).Sized(522f, 44f).Pinned(Alignment.Top, y: -20f),
            List().Sized(255f, 230f).Pinned(Alignment.BottomLeft, 24f, 24f),
            new Node("Status").With(new Label("Nothing yet", 21f) { Color = Ink }, out _status).Sized(255f, 110f).Pinned(Alignment.BottomRight, -24f, 144f),
            Field().Sized(255f, 48f).Pinned(Alignment.BottomRight, -24f, 84f),
            Press("Feed", () => Say("Fed")).Sized(255f, 48f).Pinned(Alignment.BottomRight, -24f, 24f)));
    }

    static Node Text(string text, float size = 16f) => new Node("Text").With(new Label(text, size) { Color = Ink });

    static Node Plate(string name) => new Node(name).With(new Mask { CornerRadius = 14f }).With(new Node("Fill").With(new Image { Color = Slate }).Stretched());

    static Node Press(string text, Action clicked)
    {
        var node = Plate("Button").With(new Button(), out var button).With(Text(text).Stretched());
        button.Clicked += clicked;
        return node;
    }

    /// <summary>
    /// Thirty rows of 44 with 29 gaps of 6 come to 1494 units, far taller than the 230 the list is
    /// given, so there is plenty to scroll. The rows pass a width of 0 because the layout stretches
    /// them.
    /// </summary>
    Node List()
    {
        var rows = new Node("Rows").With(new StackLayout(spacing: 6f) { Stretch = true, FitHeight = true });
        foreach (int number in Enumerable.Range(1, 30))
            rows.AddChild(Press($"Pebble {number}", () => Say($"Picked {number}")).Sized(0f, 44f));
        return new Node("List").With(rows).With(new ScrollView(rows));
    }

    /// <summary>
    /// Both labels share one inset, so the hint stands just where the typed text will begin.
    /// </summary>
    Node Field()
    {
        var typed = new Label { Color = Ink, Alignment = Alignment.Left };
        var hint = new Label("Name the koi") { Color = Ink.WithAlpha(0.6f), Alignment = Alignment.Left };
        var inset = new Padding(14f, 0f);
        var node = Plate("Field").With(new Node("Typed").With(typed).Stretched(inset), new Node("Hint").With(hint).Stretched(inset));
        var field = node.Add(new TextField(typed, hint));
        field.PointerUp += () => Say("Typing");
        field.Submitted += name => Say($"Hello, {name}");
        return node;
    }

    void Say(string text)
    {
        _status.Text = text;
        Log.Info(text);
    }
}
