namespace Pellumar.Playtest;

/// <summary>
/// The busiest pond: 50 prey, a partner, three babies and the winter's snow, with the koi on the hunt. The memory is
/// the most that the process, embedded server included, held while the frames were timed.
/// </summary>
sealed class PondBenchmark : Benchmark
{
    const int Babies = 3;
    const int FullPond = 50;

    public override void Run()
    {
        using var player = Open("veteran", new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero));
        var pond = PondClass.Obj;

        // The event announces itself over the pond, which stands still until it is closed.
        player.Tap("CloseAnnouncement");
        player.Run(1);
        for (int baby = 0; baby < Babies; baby++)
        {
            player.HatchBaby(new KoiLook(baby * 5, baby, baby + 3));
        }

        // Prey come in one a tick; the pond is full from the start here.
        var inUse = pond.PreyManager.InUsePreys;
        for (int before = -1; inUse.Count < FullPond; before = inUse.Count)
        {
            if (inUse.Count == before)
            {
                throw new StepFailure($"The pond holds only {before} prey.");
            }

            pond.PreyManager.CreatePreys();
        }

        var pilot = new Autopilot(player) { Woos = false, Crafts = false };
        string partner = new KoiData { Look = new KoiLook(4, 2, 3) }.ToFullString();
        var (prey, koi, megabytes) = (new List<int>(), new List<int>(), new List<double>());
        var times = FrameTimes.Measure(player, eachFrame: () =>
        {
            pilot.Play();
            pond.TryAddPartnerFish(partner, pond.Fish!.Genetics.Fid);
            prey.Add(pond.PreyManager.InUsePreys.Count);
            koi.Add(KeepCompanyInView(pond.Fish));
            if (prey.Count % 60 == 0)
                megabytes.Add(ResidentMemory.Megabytes);
        });

        if (!SpecialEventManager.HasMainPondEffectOrColourChange)
        {
            throw new StepFailure("No event dresses the pond.");
        }

        // Figures of an emptier pond than the one described would flatter it.
        if (prey.Average() < 0.9 * FullPond || koi.Average() < Babies + 0.9)
        {
            throw new StepFailure($"The pond was not busy: {prey.Average():0.#} prey and {koi.Average():0.#} other koi.");
        }

        Report("prey", prey.Average());
        Report("other_koi", koi.Average());
        Report("frame_ms", times.MeanMs);
        Report("frame_vs_empty", times.VersusEmpty);
        Report("frame_p99_ms", times.P99Ms);
        Report("step_ms", times.StepMs);
        Report("frame_alloc_bytes", times.AllocatedBytes);
        Report("rss_mb", megabytes.Max());
        Report("rss_peak_mb", ResidentMemory.PeakMegabytes);
    }

    // Babies cannot keep up with a grown koi, and a partner does not want to.
    static int KeepCompanyInView(PlayerFishClass koi)
    {
        var company = PondClass.GetHolder(PondClass.eHolder.OtherFish)!.GetAllInChildren<VisitingFishClass>();
        foreach (var other in company.Where(other => Vec2.Distance(other.Position, koi.Position) > 300f))
        {
            other.SetXY(2f * koi.x - Maths.Lerp(koi.x, other.x, 0.5f), 2f * koi.y - Maths.Lerp(koi.y, other.y, 0.5f));
        }

        return company.Count;
    }
}
