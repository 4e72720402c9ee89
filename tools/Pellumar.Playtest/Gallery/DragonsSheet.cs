/*
 * Lays out dragons in three forms: posed side views, flat side views, and animated ones seen from
 * above. The small factories take a pattern, a colour pair and a place, and work out the grid
 * position themselves, so Show only chooses ranges. Still sheets need just a moment on the stage,
 * while those with flying dragons run for three seconds, the time that Flier plans its path for.
 */
namespace Pellumar.Playtest;

/// <summary>The dragons: every pattern from the side and from above, every pair of colours, the poses, and both close up.</summary>
sealed class DragonsSheet : ArtSheet
{
    /// <summary>
    /// Patterns take these pairs in turn, so pattern 10 gets the second, (3, 1), and a silhouette
    /// falls back to the first.
    /// </summary>
    static readonly (int Base, int Spot)[] Flattering = [(0, 2), (3, 1), (2, 0), (1, 2), (0, 7), (3, 4), (0, 5), (1, 3), (3, 6)];

    protected override void Show()
    {
        var pond = JsonView.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "CDN", "data", "PondData.json")));
        // The colour data is loaded before any dragon is built, as each sheet shows its dragons in
        // colours from it.
        GeneticsClass.LoadGeneticColorData(pond);

        Sheet("close", Night(Posed(0, 0, 560f).At(0f, 150f), Posed(25, 1, 380f).At(0f, -222f)));
        Sheet("close-alike", Night(Posed(0, (2, 2), 0, 560f).At(0f, 150f), Posed(24, (3, 3), 1, 380f).At(0f, -222f)));
        // Patterns 26 to 30 take poses 0 to 4, and the sixth place holds the silhouette in pose 0.
        Sheet("poses", Night([.. Enumerable.Range(0, 6).Select(i =>
            Posed(i < 5 ? 26 + i : -1, i % 5, 280f).At(i % 2 * 284f - 142f, 250f - i / 2 * 250f))]));
        for (int half = 0; half < 2; half++)
            Sheet($"patterns-{half + 1}", Night([.. Enumerable.Range(16 * half, 16).Select(i => Entry(i, pond["patternNames"][i].Text))]));
        Sheet("flat", Night([.. Enumerable.Range(0, 32).Select(Flat)]));
        for (int half = 0; half < 2; half++)
            Sheet($"colours-{half + 1}", Night([.. Enumerable.Range(16 * half, 16).Select(i => Colours(i, pond))]));
        // All 32 pairs on one pattern: the base changes fastest, so place 13 has base 1 and spot
        // 3.
        Sheet("colours-flat", Night([.. Enumerable.Range(0, 32).Select(i => Flat(0, (i % 4, i / 4), i))]));
        Sheet("above-close", Night(Flying(0, new(-130f, 200f), 0f, 150f), Flying(25, new(-10f, 160f), 1.3f, 150f),
            Flying(7, new(170f, -20f), 0f, 3f)), 3);
        for (int half = 0; half < 2; half++)
        {
            // Eight to a row at full size, ending between -408 and 376 across. At 0.6 that shrinks
            // to about -245 to 226.
            var flight = Enumerable.Range(0, 16).Select(i => Flying(16 * half + i, new(i % 8 * 112f - 408f, 540f - i / 8 * 600f), 0f, 150f));
            // The dragons are added before the component that searches its children for them.
            Sheet($"above-{half + 1}", Night(new Node("Flight").With([.. flight]).With(new ShrunkForTheShot(0.6f))), 3);
        }
    }

    static Node Night(params Node[] things) =>
        new Node("Night").With(new Canvas()).With(new Node("Sky").Stretched().With(new Image { Color = Color.Hex(0x1b1448) })).With(things);

    /// <summary>A pattern below 0 is a silhouette.</summary>
    static (int Base, int Spot) ColoursOf(int pattern) => Flattering[Math.Max(pattern, 0) % Flattering.Length];

    static Node Posed(int pattern, int pose, float width) => Posed(pattern, ColoursOf(pattern), pose, width);

    /// <summary>
    /// A pattern below 0 skips Show, which leaves the dragon a silhouette. The picture does not
    /// change pose by itself, so the jump decides the one that is seen.
    /// </summary>
    static Node Posed(int pattern, (int Base, int Spot) colours, int pose, float width)
    {
        var box = DragonPicture.Make(out var dragon, width, changesPose: false);
        if (pattern >= 0)
            dragon.Show(pattern, colours.Base, colours.Spot);
        ((DragonAnimatedImageClass)dragon).Poser.JumpTo(pose);
        return box;
    }

    static Node Entry(int pattern, string name) => Entry(pattern, ColoursOf(pattern), pattern % 5, name, pattern);

    /// <summary>
    /// Four to a row. The remainder by 16 lets the second half reuse the first half's places: 21
    /// becomes 5, at (-71, 99).
    /// </summary>
    static Node Entry(int pattern, (int Base, int Spot) colours, int pose, string name, int place) =>
        new Node("Entry").At(place % 4 * 142f - 213f, 285f - place % 16 / 4 * 186f)
            .With(Posed(pattern, colours, pose, 142f), new Node("Name").With(new Label(name, 14f)).Sized(134f, 20f).At(0f, -78f));

    /// <summary>Dapple in a pair of colours, bases across and spots down, as the koi sheet has them.</summary>
    static Node Colours(int pair, JsonView pond) =>
        Entry(0, (pair % 4, pair / 4), pair % 5, pond["baseColourNames"][pair % 4].Text + pond["spotColourNames"][pair / 4].Text, pair);

    static Node Flat(int pattern) => Flat(pattern, ColoursOf(pattern), pattern);

    /// <summary>
    /// Eight rows of four, from 329 down to -329, so 32 places fit one sheet.
    /// </summary>
    static Node Flat(int pattern, (int Base, int Spot) colours, int place)
    {
        var box = DragonPicture.MakeFlat(out var dragon, 114f);
        dragon.Show(pattern, colours.Base, colours.Spot);
        return box.At(place % 4 * 140f - 210f, 329f - place / 4 * 94f);
    }

    static Node Flying(int pattern, Vector2 end, float turnRate, float speed)
    {
        var dragon = DragonTemplate.Build();
        return dragon.With(new Flier(dragon.Get<DragonAnimationClass>()!, pattern, end, turnRate, speed));
    }

    /// <summary>Flies for three seconds, circling or straight up to where it was put.</summary>
    sealed class Flier(DragonAnimationClass dragon, int pattern, Vector2 end, float turnRate, float speed) : Component
    {
        /// <summary>
        /// A dragon flying straight starts three seconds of flight below its end: 450 units at
        /// speed 150. A circling one starts at the end point itself.
        /// </summary>
        readonly Vec2 _at = new(end.X, end.Y - (turnRate == 0f ? 3f * speed : 0f));
        float _heading = MathF.PI / 2f;

        protected override void OnStart() => dragon.Initialise(pattern, ColoursOf(pattern).Base, ColoursOf(pattern).Spot, _at, _heading);

        protected override void OnFrame()
        {
            // The heading starts at a quarter turn, straight up, and a positive rate turns it
            // clockwise.
            _heading -= turnRate * Time.Delta;
            Node.XY = _at.Sum(new Vector2(MathF.Cos(_heading), MathF.Sin(_heading)) * speed * Time.Delta);
            dragon.UpdateAnimation(Time.Delta, (int)(Time.Now * 1000f), speed, _at, _heading, false);
        }
    }

    /// <summary>The rigs work in the world's units, so they are full size while they move.</summary>
    sealed class ShrunkForTheShot(float scale) : Component
    {
        /// <summary>
        /// Trails and particles are switched off, inactive dragons included, because the change of
        /// scale in every frame would show in them.
        /// </summary>
        protected override void OnCreated()
        {
            foreach (var dragon in Node.GetAllInChildren<DragonAnimationClass>(includeInactive: true))
            {
                dragon.DisableTrailRenderer();
                dragon.StopEmittingTrailParticles();
            }
        }

        /// <summary>
        /// Full size returns at the start of each frame for the rigs to move in, and the late step
        /// shrinks the result again before the picture.
        /// </summary>
        protected override void OnFrame() => Node.Scale = Vector2.One;

        protected override void OnLateFrame() => Node.Scale = new Vector2(scale);
    }
}
