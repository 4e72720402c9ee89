/*
 * Reads the prey list from PondData.json and lays it out twice in four columns, once as built prey
 * and once as icon sprites. Table places the cells and calls Swimmer or Icons for what goes in
 * each. The camera is zoomed in but the canvas with the names is not, so world positions are
 * divided by Zoom to stay in line with their names.
 */
namespace Pellumar.Playtest;

/// <summary>Every kind of prey, swimming on the spot, and its icons.</summary>
sealed class PreySheet : ArtSheet
{
    const float Zoom = 1.8f;
    const float Seconds = 3.85f;

    protected override void Show()
    {
        var kinds = JsonView.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "CDN", "data", "PondData.json")))["prey"].Items;
        Camera.Main!.Size /= Zoom;
        Sheet("all", Table(kinds, Swimmer), Seconds);
        Sheet("icons", Table(kinds, Icons));
    }

    static Node Table(IReadOnlyList<JsonView> kinds, Func<JsonView, Node> show)
    {
        var names = new Node("Names").With(new Canvas());
        var water = new MeshRenderer(Mesh.Quad(new Rect(-285, -380, 570, 760))) { Color = Color.Hex(0x0a5c6b), SortingOrder = -1 };
        var table = new Node("Table").With(water).With(names);
        for (int i = 0; i < kinds.Count; i++)
        {
            // Kind 5 is in column 1 of row 1, so x = -70 and y = 186; its cell then sits near
            // (-38.9, 108.9) in the world.
            var (x, y) = ((i % 4 - 1.5f) * 140f, (2.5f - i / 4) * 124f);
            table.With(new Node("Cell").At(x / Zoom, (y + 10f) / Zoom).With(show(kinds[i])));
            names.With(new Node("Name").With(new Label(kinds[i]["name"].Text, 14f)).Sized(134f, 20f).At(x, y - 48f));
        }
        return table;
    }

    static Node Swimmer(JsonView kind)
    {
        var prey = PreyTemplates.Build(kind["name"].Text)!;
        if (prey.Get<PreyWormClass>() is { } worm)
        {
            // A worm takes its shape from the path that it has swum, so it arrives from the left.
            worm.Velocity.Set(kind["speed_normal"].AsFloat, 0f);
            // Starts to the left by the distance it swims in Seconds, the same time that Sheet is
            // given, so it reaches the middle of its cell for the picture. At a speed of 20 it
            // starts at -77.
            return prey.At(-Seconds * worm.Velocity.x, 0f).With(new Swimming(worm));
        }

        // Unborn, a puffer has no mood to choose its next clip by.
        prey.Get<PreyPufferClass>()?.Remove();
        prey.Scale = new Vector2(prey.Get<PreyTeleportClass>() is null ? 1f : 0.5f);
        prey.Rotation = 20f;
        return prey;
    }

    /// <summary>
    /// The scale of 1 / Zoom cancels the camera's zoom, so the offsets and sizes of the icons are
    /// in the same units as the names.
    /// </summary>
    static Node Icons(JsonView kind) => new Node("Icons") { Scale = new Vector2(1f / Zoom) }.With(
        Icon("qjquest", "ChallengeIcon_P" + kind["id"].Text, 0.8f).At(-26f, 0f),
        Icon("qjassets", "taskEat" + kind["name"].Text, 0.55f).At(38f, 22f),
        Icon("qjassets", "header-prey-" + kind["name"].Text, 0.8f).At(38f, -24f));

    static Node Icon(string bundle, string name, float scale) =>
        new Node(name) { Scale = new Vector2(scale) }.With(new SpriteRenderer(AssetBundleManager.LoadSprite(bundle, name)));

    sealed class Swimming(MovingObject worm) : Component
    {
        protected override void OnFrame() => Node.X += worm.Velocity.x * Time.Delta;
    }
}
