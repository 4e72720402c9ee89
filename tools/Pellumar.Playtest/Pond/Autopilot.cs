namespace Pellumar.Playtest;

/// <summary>Plays as a person would. It looks at the pond a few times a second, and only ever taps.</summary>
sealed partial class Autopilot(Player player)
{
    const int FramesOfATap = 3;

    /// <summary>Clear of the header and of the buttons in the corners.</summary>
    static readonly Rect Reach = Rect.FromCorners(new Vector2(30f, 100f), new Vector2(Stage.Width - 30f, Stage.Height - 130f));

    Vector2? _pressed;
    int _frame;

    public bool Woos { get; init; } = true;
    public bool Crafts { get; init; } = true;

    /// <summary>Chases the nearest food and nothing else, the fastest that a koi can eat.</summary>
    public bool Hunts { get; init; }

    /// <summary>A person looks a few times a second; a hunter may look more often.</summary>
    public int FramesBetweenLooks { get; init; } = 20;

    static PondClass Pond => PondClass.Obj;

    /// <summary>Call before every frame.</summary>
    public void Play()
    {
        int phase = _frame++ % FramesBetweenLooks;
        if (phase == FramesOfATap)
        {
            LetGo();
        }
        else if (phase == 0 && (IsInRealm ? SteerDragon() : Errand is { } errand ? RunErrand(errand) : IsPondCovered ? WayOn() : Steer()) is { } point)
        {
            player.Stage.Input.PressPointer(point);
            _pressed = point;
        }
    }

    public void LetGo()
    {
        if (_pressed is { } point)
        {
            player.Stage.Input.ReleasePointer(point);
            _pressed = null;
        }
    }

    /// <summary>The goal itself when it is within reach, or else the furthest point on the way that is.</summary>
    static Vector2 Towards(Camera camera, Vector2 swimmer, Vector2 goal)
    {
        var (from, to) = (camera.WorldToScreen(swimmer), camera.WorldToScreen(goal));
        while ((!Reach.Contains(to) || UiEvents.IsOverUi(to)) && Vector2.Distance(from, to) > 30f)
        {
            to = Vector2.Lerp(from, to, 0.9f);
        }

        return to;
    }

    static Vector2? Nearest(PlayerFishClass koi, IEnumerable<EasyBehaviour> things) =>
        things.Select(thing => (Vector2?)new Vector2(thing.x, thing.y)).MinBy(place => Vector2.Distance(place!.Value, koi.Position));

    /// <summary>Roughly how far the koi must swim to get there. What lies inside its turning circle would only be circled.</summary>
    static float Swim(PlayerFishClass koi, Vector2 place)
    {
        var way = Vector2.Transform(place - koi.Position, Matrix3x2.CreateRotation(-koi.SteerAngle));
        float radius = koi.EffectiveMaxSpeed / koi.EffectiveMaxTurnSpeed;
        bool isTooTight = Vector2.Distance(way, new Vector2(0f, MathF.CopySign(radius, way.Y))) < radius - koi.Genetics.MouthSize;
        return way.Length() + radius * (isTooTight ? MathF.Tau : MathF.Abs(MathF.Atan2(way.Y, way.X)) / 2f);
    }

    static Vector2? Treasure(PlayerFishClass koi)
    {
        var flowers = Pond.DecorationManager.FlowerTreasureList.Where(flower => flower.Node.XY.Length() < Pond.WorldMoveLimit).ToList();
        bool oneIsDue = TreasureManagerClass.Obj?.UnclaimedTreasure is not null && PondClass.GetCurrentTime() > 30_000;
        return Nearest(koi, flowers.Where(flower => flower.HasItem)) ?? Nearest(koi, flowers.Where(flower => oneIsDue && !flower.IsOpen));
    }

    // Wanted prey is worth a detour, but not a journey past other food.
    static Vector2? Food(PlayerFishClass koi) => Pond.PreyManager.InUsePreys
        .Where(prey => prey.Position.length < Pond.WorldMoveLimit)
        .MinBy(prey => Swim(koi, prey.Position)
            + (koi.Genetics.Gems.CountPreysRemaining(prey.Type) > 0 ? 0f : 400f) + (prey.Edible ? 0f : 150f))?.Node.XY;

    Vector2? Goal(PlayerFishClass koi)
    {
        if (Hunts)
        {
            return Pond.PreyManager.InUsePreys.Where(prey => prey.Edible && prey.Position.length < Pond.WorldMoveLimit)
                .MinBy(prey => Swim(koi, prey.Position))?.Node.XY;
        }

        if (Woos && Pond.PartnerFish is { MatingTriggered: false } partner)
        {
            return partner.Position;
        }

        bool portalWaits = koi.Genetics.Gems is { PortalCrafted: true, PortalOpened: false };
        return portalWaits ? Pond.DecorationManager.Symbols[^1].Node.XY : Treasure(koi) ?? Food(koi);
    }

    Vector2? Steer()
    {
        _looksAtCover = 0;
        if (Pond is not { Fish: { } koi, IsMating: false, IsAscending: false })
        {
            return null;
        }

        var gems = koi.Genetics.Gems;
        bool hasEatenEnough = gems.PreyIdList.TrueForAll(prey => gems.CountPreysRemaining(prey) <= 0);
        if (Crafts && hasEatenEnough && Pond.PartnerFish is null && Place(Pond.GemCraftingButtonController.GemCraftingButton.Node) is { } button)
        {
            return button;
        }

        return Goal(koi) is { } goal && Towards(Camera.Main!, koi.Position, goal) is var point && !UiEvents.IsOverUi(point) ? point : null;
    }
}
