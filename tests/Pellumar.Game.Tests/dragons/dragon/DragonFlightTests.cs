/*
 * Checks the player's dragon in flight: steering, speed, the edge of the world, the body's bones,
 * blinking and the path the bones follow. The constructor puts the dragon at (0, -860) facing
 * straight up, and Fly then advances it frame by frame with FrameUpdate instead of running the
 * game's own loop. A tap is handed over as a mutable Vec2 that the flight moves, so a test that
 * wants a fixed goal must pass a fresh copy each frame.
 */
namespace Pellumar.Game.Tests;

public sealed class DragonFlightTests : GameFixture
{
    const float Frame = 1f / 60f;

    readonly PlayerDragonClass _dragon;
    int _tick;

    public DragonFlightTests()
    {
        LaunchAndPlay();
        _dragon = TemplateInstantiator.Obj.MakeDragon().Add(new PlayerDragonClass());
        _dragon.Initialise(GeneticsClass.MakeFromSkin(new KoiLook(3, 1, 2)), 0f, -860f, MathF.PI / 2f);
    }

    DragonAnimationClass Body => _dragon.Node.Get<DragonAnimationClass>()!;

    /// <summary>
    /// The rows amount to 0.3 radians a second: 0.05 s turns it by 0.015, and 0.5 s is cut to 0.07
    /// s, giving 0.021. With the tap at x = 1 the angle left is about 0.01, less than a step of
    /// 0.015, so it does not turn at all. A tap to the left turns it by a positive angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0f)]
    [InlineData(0.05f, -100f, 0.015f)]
    [InlineData(0.05f, 100f, -0.015f)]
    [InlineData(0.5f, -100f, 0.021f)] // A long frame counts as 0.07 s.
    [InlineData(0.05f, 1f, 0f)] // Less than one step is left.
    public void AtRestItTurnsSlowlyAndNeverSnaps(float seconds, float tapX, float turn)
    {
        _dragon.FrameUpdate(seconds, 0, new Vec2(tapX, -760f), null);
        Assert.Equal(MathF.PI / 2f + turn, _dragon.SteerAngle, 1e-5f);
    }

    [Fact]
    public void ItSpeedsUpTowardATapWhichDriftsAlongAndThenCoastsDown()
    {
        var tap = new Vec2(0f, 0f);
        Fly(5f, tap);
        Assert.Equal(_dragon.EffectiveMaxSpeed, _dragon.Speed);
        // The tap moves three quarters as far as the dragon, so 400 units of flight would carry it
        // 300.
        Assert.Equal(0.75f * (_dragon.y + 860f), tap.y, 0.1f);

        _dragon.FrameUpdate(0.07f, _tick, null, null);
        // Coasting takes off 1.2 times the top speed per second: 1 - 1.2 × 0.07 = 0.916.
        Assert.Equal(0.916f * _dragon.EffectiveMaxSpeed, _dragon.Speed, 0.01f);
        Fly(5f, null);
        Assert.Equal(DragonControlClass.MIN_SPEED, _dragon.Speed);
    }

    [Fact]
    public void BeyondTheEdgeItTurnsBackWithOneSoundEachTime()
    {
        AudioClass.SoundOn = true;
        for (int excursion = 0; excursion < 2; excursion++)
        {
            _dragon.SetXY(0f, DragonPondClass.WorldMoveLimit + 5f);
            Fly(Frame, null);
            Assert.Equal(1, StopBoundarySounds());
            // Put back outside after a single frame, the dragon is still on the same excursion, so
            // no second sound may start. The 12 seconds that follow bring it inside, which is what
            // lets the next excursion sound again.
            _dragon.SetXY(0f, DragonPondClass.WorldMoveLimit + 5f);
            Fly(12f, null);
            Assert.Equal(0, StopBoundarySounds());
            Assert.True(_dragon.Position.length < DragonPondClass.WorldMoveLimit);
        }

        // Counts the boundary sounds and stops them as well, so the next count sees only sounds
        // started since.
        static int StopBoundarySounds()
        {
            var playing = Enumerable.Range(1, 5).Select(i => $"Vael_SFX_Space_Boundary_{i}").Where(name => AudioClass.GetSound(name).HasChannels).ToList();
            playing.ForEach(name => AudioClass.StopSound(name));
            return playing.Count;
        }
    }

    [Fact]
    public void TheBodyFollowsTheHeadRoundCornersWithoutFolding()
    {
        var bones = Body.GetBones();
        foreach (var goal in (Vec2[])[new(0f, 0f), new(-900f, -300f), new(900f, -300f), new(0f, -1100f)])
        {
            for (int frame = 0; frame < 300; frame++)
            {
                Fly(Frame, new Vec2().Copy(goal));
                Assert.Equal(0f, Vector2.Distance(_dragon.Node.WorldXY, bones[0].WorldXY), 0.01f);
                // These are rotations relative to the parent bone, so a fold would show as one
                // large angle between neighbours.
                Assert.All(bones[1..], bone => Assert.InRange(Maths.DeltaDegrees(0f, bone.Rotation), -75f, 75f));
            }

            // The bones point from head to tail, opposite to the direction of flight, hence the
            // 180 degrees.
            Assert.InRange(Maths.DeltaDegrees(_dragon.SteerAngle * Maths.RadiansToDegrees + 180f, bones[0].WorldRotation), -25f, 25f);
        }
    }

    [Fact]
    public void ItBlinksBrieflyButNotAtOnce()
    {
        var shut = new List<int>();
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            Fly(Frame, null);
            if (!Body.EyesOpen)
                shut.Add(_tick);
        }

        Assert.InRange(shut[0], 500, 7500);
        // At 17 ticks a frame, 12 to 14 frames are 204 to 238 ticks with the eyes shut. Looking
        // only 600 ticks ahead keeps a later blink out of the count.
        Assert.InRange(shut.Count(tick => tick < shut[0] + 600), 12, 14);
    }

    [Fact]
    public void APathFillsInJumpsAndABoneThatMissesItKeepsItsRotation()
    {
        var path = new BonePath(20, 1.5f, 5f);
        path.StartAt(Vector2.Zero);
        path.Record(new Vector2(0f, 20f));
        // Index 0 is the newest point. The jump of 20 is filled in at the third argument's spacing
        // of 5, and behind the old start lies the trail laid by StartAt, at the second argument's
        // spacing of 1.5.
        Assert.Equal([20f, 15f, 10f, 5f, 0f, -1.5f], Enumerable.Range(0, 6).Select(age => MathF.Round(path[age].Y, 2)));

        var bone = new Node { X = 100f, Rotation = 33f };
        Node[] bones = [bone, bone.AddChild(new Node { X = 10f })];
        path.AnimateFlowOnBoneSpine(bones, [10f], 0);
        Assert.Equal(33f, bone.Rotation);

        bone.XY = new Vector2(0f, 20f);
        path.AnimateFlowOnBoneSpine(bones, [10f], 0);
        Assert.Equal(-90f, bone.Rotation, 0.01f);
    }

    /// <summary>
    /// The clock runs on across calls in steps of 17, the nearest whole number of milliseconds to a
    /// sixtieth of a second.
    /// </summary>
    void Fly(float seconds, Vec2? tap)
    {
        for (int i = 0; i < MathF.Round(seconds / Frame); i++)
            _dragon.FrameUpdate(Frame, _tick += 17, tap, null);
    }
}
