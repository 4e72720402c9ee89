namespace Pellumar.Playtest;

/// <summary>A node that shows on the stage, and the part of it that does, in stage pixels.</summary>
sealed record Seen(Node Node, Rect Area)
{
    public Label? Label => Node.Get<Label>() is { IsLive: true, Alpha: > Sight.Faintest } label ? label : null;

    public string Text => Label?.PlainText ?? "";

    /// <summary>A press in its middle would reach it, and not something in front.</summary>
    public bool IsUncovered => UiEvents.HitTest(Area.Centre) is not { } hit
        ? Control is null
        : hit.IsWithin(Node) || (Control is null ? Node.IsWithin(hit) : hit.GetInParents<IPressHandler>() == Control);

    public bool IsPressable => IsUncovered && (Control is null || UiEvents.Enabled) && Control is not Selectable { IsInteractable: false };

    public IPressHandler? Control => Node.GetInParents<IPressHandler>();
}

/// <summary>What a person would see: nodes that are active, not faded out, and neither off the stage nor outside a mask.</summary>
static class Sight
{
    public const float Faintest = 0.05f;

    /// <summary>Parents first.</summary>
    public static IEnumerable<Node> ActiveNodes(Stage stage) =>
        stage.Scenes.SelectMany(scene => scene.Roots).Where(root => root.Active).SelectMany(root => root.Tree(includeInactive: false));

    public static IEnumerable<Seen> Everything(Stage stage) => ActiveNodes(stage).Select(Look).OfType<Seen>();

    /// <summary>Whole labels and node names come before labels that only contain the text.</summary>
    public static List<Seen> Find(Stage stage, string text) =>
        [.. Named(stage, text).Select(Look).OfType<Seen>().Where(seen => seen.Node.Name == text || seen.Label is not null)];

    /// <summary>The same, in sight or not.</summary>
    public static IEnumerable<Node> Named(Stage stage, string text) => ActiveNodes(stage)
        .Where(node => node.Name == text || (node.Get<Label>()?.PlainText.Contains(text) ?? false))
        .OrderBy(node => node.Get<Label>()?.PlainText == text ? 0 : node.Name == text ? 1 : 2);

    public static Seen? Look(Node node)
    {
        if (AlphaGroup.AlphaAt(node) <= Faintest)
            return null;

        Rect? area = Overlap(PixelsOf(node), new Rect(0f, 0f, Stage.Width, Stage.Height));
        for (var above = node.Parent; above is not null && area is not null; above = above.Parent)
        {
            if (above.Get<Mask>() is { IsLive: true })
                area = Overlap(area.Value, PixelsOf(above));
        }
        return area is null ? null : new Seen(node, area.Value);
    }

    public static Rect PixelsOf(Node node)
    {
        var world = node.Get<Drawable>()?.WorldBounds ?? (node.HasRect ? node.Rect.World : Rect.Around(node.WorldXY, Vector2.Zero));
        var camera = node.GetInParents<Canvas>() is null ? CameraOf(node) : null;
        var pixels = camera is null
            ? Rect.FromCorners(Input.ToPixels(world.Min), Input.ToPixels(world.Max))
            : Rect.FromCorners(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        return Rect.Around(pixels.Centre, Vector2.Max(pixels.Size, Vector2.One));
    }

    static Camera? CameraOf(Node node) => Camera.Main is { } main && (main.Sees & node.Layer) != 0
        ? main
        : ActiveNodes(Stage.Current).Select(other => other.Get<Camera>()).FirstOrDefault(camera => camera is { IsLive: true } && (camera.Sees & node.Layer) != 0);

    static Rect? Overlap(Rect a, Rect b) => a.Overlaps(b) ? Rect.FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max)) : null;
}
