namespace Pellumar.Game.Ui;

/// <summary>A note that drops below the control it is a child of. It closes with that control, or on a press anywhere else.</summary>
public sealed class Tooltip : Component
{
    const float Width = 260f;

    readonly Canvas _layer = new();
    Label _label = null!;

    public string Text { get => _label.Text; set => _label.Text = value; }

    public static Node Make(out Tooltip tooltip)
    {
        tooltip = new Tooltip();
        var note = Column(Widgets.Text(out tooltip._label, Theme.Body)).Named("Tooltip").Hidden().Floating().Padded(14f)
            .On(PlateStyle.Dialog with { Radius = 16f, Shadow = 10f })
            .With(tooltip._layer).With(tooltip).Sized(Width, 0f).Pinned(Alignment.Bottom, 0f, -Theme.SmallGap);
        note.Get<StackLayout>()!.FitHeight = true;
        note.Rect.Pivot = Alignment.Top.Point();
        return note;
    }

    public void Toggle()
    {
        // A canvas of its own, just above the page's, keeps the rest of the page from covering it.
        _layer.SortOrder = Node.Parent!.GetInParents<Canvas>()?.SortOrder ?? 0;
        float reach = (Stage.Width - Width) / 2f - Theme.Gap;
        Node.WorldXY = Node.WorldXY with { X = Math.Clamp(Node.Parent.Rect.World.Centre.X, -reach, reach) };
        Node.Active = !Node.Active;
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed && UiEvents.PressedControl?.Node != Node.Parent)
            Node.Active = false;
    }

    protected override void OnDisabled() => Node.Active = false;
}
