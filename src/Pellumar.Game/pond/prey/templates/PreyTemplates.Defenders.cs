/*
 * Builds the prey that puff up, draw in, carry plates or vanish. Each maker stacks its parts on a
 * PreyRig, the rear ones first, writes clips that drive those nodes, and returns the root with the
 * prey's behaviour attached. The puffers and the shield fish run their clips through
 * PreyRig.Plays. The scarab and the squid use an Animator instead, and their triggered clips take
 * their names from constants of the behaviour classes, so the two sides must keep the same names.
 */
using static Pellumar.Game.Pond.PreyPufferClass;

namespace Pellumar.Game.Pond;

public static partial class PreyTemplates
{
    /// <summary>How far from a swollen red puffer the koi is stung.</summary>
    const float StingRadius = 74f;

    /// <param name="smallSwimSeconds">It can swell only as this clip ends, so this is the longest that a koi has to snatch it.</param>
    static Node Puffer(string kind, PreyPufferClass puffer, float swollen, float smallSwimSeconds, Action<float>? onSwelling = null)
    {
        var rig = new PreyRig(kind).Glowing();
        var (spines, tail, fins) = (rig.Part("spines"), rig.Part("tail", -9f), rig.Pair("fin", 2f, 8.5f));
        rig.Part("body");
        rig.Root.Add(new AnimationAddOn());
        // The swelling curves hand over at 0 or about 1, so that no phase starts with a jump in
        // size. With swollen at 2.1, the overshoot to 1.12 gives a scale of 1 + 1.1 * 1.12 = 2.23,
        // and the dip to -0.06 gives 0.93.
        return rig.Plays(
            puffer,
            Phase(SmallSwim, smallSwimSeconds, beats: 2, [0f, 0f]),
            Phase(SmallToBig, 0.45f, beats: 2, Curve.Eased((0f, 0f), (0.6f, 1.12f), (1f, 1f))),
            Phase(BigSwim, 1.2f, beats: 4, Curve.Wave(0.03f, centre: 1f)),
            Phase(BigToSmall, 0.8f, beats: 2, Curve.Eased((0f, 1f), (0.8f, -0.06f), (1f, 0f))));

        // Tail and fins make whole cycles in every phase, so each clip ends in the pose where the
        // next begins. The event comes at the very end and passes the name without ClipPrefix.
        Clip Phase(string name, float seconds, int beats, Curve swelling) => new Clip(ClipPrefix + name, seconds)
            .Track(Swell, swelling)
            .Rotation(tail, Curve.Wave(22f, cycles: beats))
            .Rotation(fins, Curve.Wave(24f, cycles: 2 * beats))
            .Event(1f, nameof(PreyPufferClass.AnimationCompleteCallback), name);

        // Its fins stay small, which makes the rest look all the bigger.
        void Swell(float amount)
        {
            // Spines, tail and fins hang under the figure, so their scales multiply with its own.
            // At amount 1 and swollen 2.1 the fins come to 0.7 * 2.1 = 1.47 while the spines reach
            // 1.08 * 2.1 = 2.27.
            rig.Figure.Scale = new Vector2(1f + (swollen - 1f) * amount);
            spines.Scale = new Vector2(0.8f + 0.28f * amount);
            tail.Scale = fins[0].Scale = fins[1].Scale = new Vector2(1f - 0.3f * amount);
            onSwelling?.Invoke(amount);
        }
    }

    static Node RedPuffer()
    {
        // The ring hangs on the root and not on the figure, so swelling doesn't enlarge it. Motes
        // start 0.6 * 74 = 44.4 out and move at 29.6, so one that lives a second ends at 74, which
        // is StingRadius.
        var venom = new ParticleSystem(Sparks(0xff3b4f) with
        {
            Color = [Color.Hex(0xff3b4f), Color.Hex(0xff8a70)],
            Blend = default,
            InWorldSpace = false,
            PlaysOnEnable = true,
            Loops = true,
            Rate = 36f,
            Radius = 0.6f * StingRadius,
            Hollow = 1f,
            Speed = 0.4f * StingRadius,
        });
        // The system plays all the time, and only this switch lets motes out: from halfway through
        // the swelling until the puffer has shrunk past half.
        return Puffer("RedPuffer", new PreyRedPufferClass(), swollen: 2.9f, smallSwimSeconds: 0.8f, amount => venom.Emits = amount > 0.5f)
            .With(venom);
    }

    // Its legs push at 0.08 of the stroke.
    static Node Scarab()
    {
        var rig = new PreyRig("Scarab").Glowing();
        var (legs, head, shell) = (rig.Pair("legs", 0f, 4f), rig.Part("head", 6f), rig.Part("shell"));
        // Holding the tuck at 0 restores legs, head, shell and aura whenever swimming takes over
        // from another clip.
        var swim = Tuck(new Clip("Swim", 1f, loops: true), [0f, 0f]).Rotation(legs, Curve.Eased((0f, -14f), (0.14f, 20f), (1f, -14f)));
        var withdraw = Tuck(new Clip(PreyScarabClass.WITHDRAW_ANIM_TRIGGER, 0.25f), [0f, 1f]);
        var emerge = Tuck(new Clip(PreyScarabClass.RETURN_ANIM_TRIGGER, 0.6f), [1f, 0.55f, 0.6f, 0f]);
        // Only emerging leads on by itself, to the swim. Withdrawing has no successor here and
        // ends on amount 1, which is where emerging starts.
        return rig.Root
            .With(new Animator(swim, withdraw, emerge).After(emerge.Name, swim.Name))
            .With(new AnimationAddOnAnimator())
            .With(new PreyScarabClass());

        Clip Tuck(Clip clip, Curve amounts) => clip.Track(
            amount =>
            {
                legs[0].Scale = legs[1].Scale = new Vector2(1f - 0.8f * amount);
                // The 6 repeats the head's joint above, so amount 0 puts it back in place. At 1 it
                // lies at -4, behind the shell, which was added later.
                head.X = 6f - 10f * amount;
                shell.Get<SpriteRenderer>()!.Color = Color.Lerp(Color.White, Color.Hex(0xa89c9c), amount);
                rig.Aura.Scale = new Vector2(1f - 0.35f * amount);
            },
            amounts);
    }

    static Node Shield()
    {
        var rig = new PreyRig("Shield").Glowing();
        var body = rig.Supple("body");
        var collar = rig.Figure.AddChild(new Node("HeadPatternGroup"));
        // The collar has no recorded joint, so the plates sit at its origin and turn with it.
        EasyBehaviour[] plates = [.. Enumerable.Range(0, 5).Select(i => rig.Part($"plate{i}", on: collar).Add(new EasyBehaviour()))];
        return rig.Plays(new PreyShieldClass(plates, collar), new Clip("ShieldfishAnimation", 0.9f, loops: true)
            .Ripple(body, 3.6f, stiff: 0.35f)
            .Rotation(collar, Curve.Wave(5f)));
    }

    static Node Teleport()
    {
        const float full = 2f;
        const uint violet = 0xb968ff;
        var rig = new PreyRig("Teleport", full).Glowing();
        var (arms, fins) = (rig.Supple("arms"), rig.Pair("fin", 14f, 1f));
        rig.Part("body");

        // Scale tracks set the scale outright, so each one for the figure has to include full.
        // Swimming holds figure and aura at rest because charging moves both.
        var swim = Swimming("Swim", 1.2f, loops: true).Scale(rig.Figure, [full, full]).Scale(rig.Aura, [1f, 1f]);
        var charge = Swimming(PreyTeleportClass.ChargeTrigger, 0.3f, loops: true)
            .Scale(rig.Figure, Curve.Wave(0.12f, centre: full))
            .Scale(rig.Aura, Curve.Wave(0.15f, centre: 1.3f));
        var disappear = new Clip(PreyTeleportClass.DisappearTrigger, 0.2f).Scale(rig.Figure, [full, 1.15f * full, 0f]);
        var appear = Swimming(PreyTeleportClass.AppearTrigger, 0.35f, loops: false).Scale(rig.Figure, [0f, 1.2f * full, full]);
        var burst = Sparks(violet) with { Duration = 0.1f, Burst = 28, Radius = 7f, Drag = 3f };
        // The charging motes start on a ring of 70 and rush inwards: 130 * 0.5 = 65, so they die
        // just short of the centre. They move with the squid, while the trail stays behind in the
        // water.
        var squid = new PreyTeleportClass
        {
            teleportTrailParticleSys = Emitter(Sparks(violet) with { Rate = 22f, Radius = 5f }),
            teleportChargingLoopParticleSys = Emitter(Sparks(violet) with
            {
                Loops = true,
                InWorldSpace = false,
                Rate = 50f,
                Radius = 70f,
                Hollow = 1f,
                Speed = -130f,
                Lifetime = 0.5f,
                Size = (8f, 15f),
            }),
            teleportDisappearanceParticleSys = Emitter(burst with { Speed = (30f, 110f) }),
            teleportReappearanceParticleSys = Emitter(burst with { Hollow = 1f, Speed = 120f }),
        };
        return rig.Root
            .With(new Animator(swim, charge, disappear, appear).After(appear.Name, swim.Name))
            .With(new AnimationAddOnAnimator())
            .With(squid);

        Clip Swimming(string name, float seconds, bool loops) =>
            new Clip(name, seconds, loops).Ripple(arms, 2.6f).Flap(fins, Curve.Wave(0.22f, centre: 0.88f, cycles: 2));

        // On the root, the sparks keep their size while the figure shrinks to 0.
        ParticleSystem Emitter(ParticleSettings settings) => rig.Root.AddChild(new Node("Sparks")).Add(new ParticleSystem(settings));
    }
}
