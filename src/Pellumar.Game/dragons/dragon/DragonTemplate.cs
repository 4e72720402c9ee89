/*
 * Assembles the node tree of one dragon at rest: a chain of vertebrae, the limbs, whiskers and
 * tuft that hang from it, and the meshes bound to those bones. Bones come first, since Skin places
 * a mesh by its first bone and binds it where the bones then lie. The body's meshes sit in holders
 * beside the spine, not under its bones. One material serves the skins and the glow, so a change
 * to it shows on both. The trail, the sparks and the glow's animator are added last.
 */
namespace Pellumar.Game.Dragons;

/// <summary>Builds the realm's dragon, seen from above. Bones point toward the tail, and its left side is their -y.</summary>
public static class DragonTemplate
{
    /// <summary>The rig's units to one of the sheet's.</summary>
    const float Unit = 0.5f;

    const int Vertebrae = 13;
    /// <summary>
    /// Thirteen bones leave twelve gaps, so the chain spans the whole drawn length of the body.
    /// </summary>
    const float Spacing = DragonSheet.TopLength * Unit / (Vertebrae - 1);
    const int WhiskerBones = 10;

    public static Node Build()
    {
        var material = DragonArt.NewMaterial();
        var meshes = new Node("Meshes");
        var trimmings = new Node("Trimmings");
        var rig = new Node("Rig").With(meshes, trimmings);
        var root = new Node("Dragon").With(rig);
        var spine = Chain(rig, "Bone", Vertebrae, Spacing);
        var tuft = Chain(spine[^1], "TuftBone", 3, 15f);
        var drift = new Clip("Drift", 2.6f, loops: true)
            .Rotation(tuft[1], Curve.Wave(12f, cycles: 2))
            .Rotation(tuft[2], Curve.Wave(16f, cycles: 2, lag: 0.2f));

        var head = new Vector2(0.92f);

        // The order is that of DragonAnimationClass.Piece.
        foreach (float side in (float[])[1f, -1f])
        {
            Limb(meshes, spine[2], side, upperSplay: -42f, lowerSplay: 14f + 42f);
            var (thigh, shin) = Limb(trimmings, spine[7], side, upperSplay: -75f, lowerSplay: -20f);
            drift.Rotation(thigh, Curve.Wave(9f * side, 8f * side)).Rotation(shin, Curve.Wave(12f * side, lag: 0.2f));
        }
        foreach (float side in (float[])[1f, -1f])
        {
            var bones = Chain(spine[0], "WhiskerBone", WhiskerBones, 9.5f);
            // Bones run toward the tail, so a negative x lies ahead of the head. The move must
            // come before Skin, which reads where the first bone is.
            bones[0].At(-21f, -5f * side);
            Skin(meshes, DragonSheet.Whisker, bones, z: -0.1f, columns: 48, new Vector2(1.25f, 0.9f));
        }
        Skin(meshes, DragonSheet.TopBody, spine, z: 0f, columns: 50, new Vector2(1f, DragonSheet.Slimming));
        Skin(meshes, DragonSheet.TopHead, spine[..2], z: -0.2f, columns: 10, head);
        Skin(meshes, DragonSheet.TopEyesClosed, spine[..1], z: -0.3f, columns: 1, head);
        // The open eyes get a bone of their own on the same spot as the head's, so they can be
        // moved or scaled apart from the closed ones.
        Skin(meshes, DragonSheet.TopEyesOpen, Chain(spine[0], "EyesBone", 1, 0f), z: -0.4f, columns: 1, head);
        Skin(trimmings, DragonSheet.Tail, tuft, z: -0.05f, columns: 10, new Vector2(0.9f, 0.8f));

        var glow = trimmings.AddChild(new Node("Glow") { Z = 0.5f })
            .Add(new SkinnedMeshRenderer(DragonSheet.TopGlow.Grid(26, 2, point => point * new Vector2(7.4f, 1.5f) + new Vector2(110f, 0f)),
                material));
        glow.BindToChain(spine);
        rig.Add(new ClipPlayer(drift));
        return root.With(GlowAnimator(glow)).With(new DragonAnimationClass(Trail(tuft[^1]), Sparks(spine[8])));

        (Node Upper, Node Lower) Limb(Node holder, Node vertebra, float side, float upperSplay, float lowerSplay)
        {
            // A negative height flips the picture, so one drawing serves both sides.
            var size = new Vector2(0.72f, 0.76f * side);
            var upper = vertebra.AddChild(new Node("UpperBone").At(4f, -7f * side));
            var lower = upper.AddChild(new Node("LowerBone"));
            // The splay turns the skin and not the bone, so the elbow has to be worked out: for a
            // side of 1 and a splay of -42 degrees it lies at 0.74 of the arm's length along x and
            // -0.67 along y. For the same reason lowerSplay is measured from the rig and not from
            // the upper limb.
            lower.XY = Vector2.Transform(new Vector2(DragonSheet.TopElbow * Unit * size.X, 0f),
                Matrix3x2.CreateRotation(upperSplay * side * Maths.DegreesToRadians));
            Skin(holder, DragonSheet.TopUpperArm, [upper], z: 0.3f, columns: 1, size, turn: upperSplay * side);
            Skin(holder, DragonSheet.TopForearm, [lower], z: 0.2f, columns: 1, size, turn: lowerSplay * side);
            return (upper, lower);
        }

        void Skin(Node holder, DragonPart part, Node[] bones, float z, int columns, Vector2 size, float turn = 0f)
        {
            var node = holder.AddChild(new Node(part.Name) { XY = bones[0].WorldXY, Z = z, Rotation = turn });
            var mesh = part.Grid(columns, 2, point => point * size * Unit);
            node.Add(new SkinnedMeshRenderer(mesh, material)).BindToChain(bones);
        }
    }

    static Node[] Chain(Node parent, string name, int count, float gap)
    {
        var bones = new Node[count];
        // Each bone becomes the parent of the next, so turning one carries the rest. The first
        // sits on its parent's origin, and gap counts from the second.
        for (int i = 0; i < count; i++)
            parent = bones[i] = parent.AddChild(new Node(name + i) { X = i == 0 ? 0f : gap });
        return bones;
    }

    /// <summary>A little glow always stays, so that a black dragon stands out from the sky.</summary>
    static Animator GlowAnimator(Drawable glow)
    {
        const float resting = 0.45f;
        glow.Alpha = resting;
        return new Animator(Toward("FadeOut", resting), Toward("FadeIn", 1f));

        // The clip's own progress is ignored: the alpha moves on from wherever it is, so a fade
        // cut short turns back without a jump. From 0.45 to 1 takes 0.55 / 0.8, about 0.7 s.
        Clip Toward(string name, float alpha) =>
            new Clip(name, 1f, loops: true).Pose(_ => glow.Alpha = Maths.MoveTowards(glow.Alpha, alpha, 0.8f * Time.Delta));
    }

    static TrailRenderer Trail(Node bone) => bone.AddChild(new Node("Trail") { Z = 0.7f }).Add(new TrailRenderer
    {
        Texture = DragonArt.Load("Streak")?.Texture,
        Material = Material.Additive,
        Lifetime = 1.6f,
        StartWidth = 44f,
        EndWidth = 10f,
        StartColor = DragonArt.Gold.WithAlpha(0.55f),
        EndColor = DragonArt.Violet.WithAlpha(0f),
    });

    /// <summary>
    /// PlaysOnEnable is off, so the sparks wait until something plays them.
    /// </summary>
    static ParticleSystem Sparks(Node bone) => bone.AddChild(new Node("TrailParticles") { Z = 0.6f }).Add(
        new ParticleSystem(DragonArt.Stardust with { PlaysOnEnable = false, InWorldSpace = true, Rate = 30f, Radius = 40f, Speed = (4f, 22f) }));
}
