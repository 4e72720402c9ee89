namespace Pellumar.Game.Pond;

public sealed partial class PondClass
{
    // From the floor up. A prey lies up to 220 below its holder, by its kind, and baby koi up to 22 above theirs.
    static readonly (eHolder Holder, float Z)[] HolderDepths =
    [
        (eHolder.Symbol, 800f), (eHolder.Rock, 750f), (eHolder.Plant, 700f), (eHolder.Flower, 650f), (eHolder.Treasure, 600f),
        (eHolder.Prey, 300f), (eHolder.MiddlePlant, 200f), (eHolder.OtherFish, 140f), (eHolder.PlayerFish, 100f),
        (eHolder.Stickies, -120f), (eHolder.TopPlant, -130f),
    ];

    readonly Dictionary<eHolder, Node> _holders = [];
    readonly PondBoundaryClass _pondBoundary = PondBoundaryClass.Make();

    public enum eHolder { Symbol, Rock, Plant, Flower, Treasure, Prey, MiddlePlant, OtherFish, PlayerFish, Stickies, TopPlant, Environment }

    /// <summary>The parent of all the holders. Its frame is the world's.</summary>
    public Node Environment { get; private set; } = null!;

    public Node MiddlePlantHolder => _holders[eHolder.MiddlePlant];
    public Node TopPlantHolder => _holders[eHolder.TopPlant];
    public PondWater Water { get; } = new();
    public ClickTapClass ClickTap { get; } = ClickTapClass.Make();
    public ParticleSystem Bubbles { get; } = BubblesManagerClass.MakeParticles();

    /// <summary>The node that gathers one depth of the pond; none for the environment, or without a pond.</summary>
    public static Node? GetHolder(eHolder inHolder) => Obj?._holders.GetValueOrDefault(inHolder);

    /// <summary>The empty pond, hidden until its screen comes up.</summary>
    public static Node Make()
    {
        var pond = new PondClass { Environment = new Node("Environment") };
        foreach (var (holder, z) in HolderDepths)
        {
            pond._holders[holder] = pond.Environment.AddChild(new Node(holder + "Holder").At(0f, 0f, z));
        }

        return new Node("Pond").Hidden().With(pond)
            .With(pond.Environment, pond.Water.Node, pond.Bubbles.Node, pond._pondBoundary.Node, pond.ClickTap.Node);
    }
}
