namespace Pellumar.Playtest;

/// <summary>The koi: every pattern, every pair of colours, and the body close up and on the move, also in two colours that are alike.</summary>
sealed class KoiSheet : ArtSheet
{
    static readonly (int Base, int Spot)[] Flattering = [(0, 2), (3, 1), (1, 3), (2, 0), (0, 7), (3, 4), (0, 3), (1, 2), (3, 0)];

    // Snow with Frost, Ink with Shadow, Amber with Honey and Ruby with Flame; Moon in its own Midnight and Silver.
    static readonly (int Pattern, int Base, int Spot)[] Alike = [(0, 0, 0), (2, 3, 3), (3, 1, 1), (13, 2, 2), (24, 3, 3), (24, 0, 0), (5, 3, 3), (8, 0, 0)];

    protected override void Show()
    {
        var pond = JsonView.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "CDN", "data", "PondData.json")));
        GeneticsClass.LoadGeneticColorData(pond);

        Sheet("patterns", Table(i => (i, Flattering[i % Flattering.Length], pond["patternNames"][i].Text)), 1);
        Sheet("colours", Table(i => (0, (i % 4, i / 4), pond["baseColourNames"][i % 4].Text + pond["spotColourNames"][i / 4].Text)), 1);
        Sheet("swimming", Swimming([(0, 0, 2), (25, 3, 4), .. Enumerable.Range(0, 6).Select(i => (3 + 5 * i, Flattering[i].Base, Flattering[i].Spot))]), 2);
        Sheet("alike", Swimming(Alike), 2);
    }

    static Node Table(Func<int, (int Pattern, (int Base, int Spot) Colours, string Name)> entry)
    {
        var table = new Node("Table").With(new Canvas());
        for (int i = 0; i < 32; i++)
        {
            var (pattern, colours, name) = entry(i);
            var (x, y) = ((i % 4 - 1.5f) * 140f, (3.5f - i / 4) * 93f);
            table.With(
                KoiPicture.Make(out var koi, 134f).At(x, y + 8f),
                new Node("Name").With(new Label(name, 14f)).Sized(134f, 20f).At(x, y - 35f));
            koi.Initialise(pattern, colours.Base, colours.Spot);
        }
        return table;
    }

    /// <summary>The first two koi close up and still, the next six swimming, and a silhouette.</summary>
    static Node Swimming((int Pattern, int Base, int Spot)[] koiLooks)
    {
        var water = new Node("Water").With(new MeshRenderer(Mesh.Quad(new Rect(-285, -380, 570, 760))) { Color = Color.Hex(0x0a5c6b), SortingOrder = -1 });
        Still(-60f, 270f, 2.8f).Initialise(koiLooks[0].Pattern, koiLooks[0].Base, koiLooks[0].Spot);
        Still(-60f, 100f, 2.8f).Initialise(koiLooks[1].Pattern, koiLooks[1].Base, koiLooks[1].Spot);
        Still(205f, 20f, 1f).Initialise(0, -1, -1);
        for (int i = 0; i < 6; i++)
        {
            var (pattern, baseIndex, spot) = koiLooks[i + 2];
            var koi = water.AddChild(KoiTemplate.Build().At(i % 3 * 185f - 220f, -130f - i / 3 * 150f, -i - 1)).Get<FishAnimationClass>()!;
            koi.Initialise(pattern, baseIndex, spot, i == 4, i == 5, inShouldAutoAnimate: false);
            koi.agilityParticle!.Node.Active = koi.agilityParticle2!.Node.Active = koi.FinGlow;
            koi.speedParticle!.Node.Active = koi.speedGlow!.Node.Active = koi.TailGlow;
            koi.Node.Add(new Swimmer(koi, speed: 100f + 11f * i, turnRate: i is 1 or 3 ? 3.2f : 0f));
        }
        return water;

        FishAnimationClass Still(float x, float y, float scale)
        {
            var koi = KoiTemplate.BuildForUi();
            water.AddChild(koi.Node.At(x, y)).SetLayerOfTree(Layers.Default);
            koi.scaleXY = scale;
            return koi;
        }
    }

    /// <summary>Circles, or swims straight on for two seconds to just past where it was put.</summary>
    sealed class Swimmer(FishAnimationClass koi, float speed, float turnRate) : Component
    {
        float _heading;

        protected override void OnCreated() => Node.X += turnRate == 0f ? 90f - 2f * speed : 50f;

        protected override void OnFrame()
        {
            _heading += turnRate * Time.Delta;
            Node.XY += new Vector2(MathF.Cos(_heading), MathF.Sin(_heading)) * speed * Time.Delta;
            koi.UpdateAnimation((int)(Time.Now * 1000f), speed, _heading, false);
        }
    }
}
