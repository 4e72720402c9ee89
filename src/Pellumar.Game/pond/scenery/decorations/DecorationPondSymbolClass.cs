namespace Pellumar.Game.Pond;

/// <summary>The carved stone that marks a portal. It lights up when the portal opens, and stays lit for the rest of the run.</summary>
public sealed class DecorationPondSymbolClass(Node particleSystemHolder) : EasyBehaviour
{
    public const string LitParameter = "Activate";

    const int InsetFromEdge = 80;

    SpriteRenderer? _symbolRenderer;
    int _symbolIndex;
    bool _particlePrewarmed;

    public static Vector3 GetPortalPosition(int inSymbolIndex, float symbolAngle)
    {
        int radius = PondClass.WORLD_RADII[inSymbolIndex] - InsetFromEdge;
        return new Vector3(MathF.Cos(symbolAngle) * radius, MathF.Sin(symbolAngle) * radius, 0f);
    }

    /// <summary>Places it, hidden.</summary>
    public void Initialise(int inSymbolIndex, bool inActivated, Vector3 inPortalPosition)
    {
        _symbolIndex = inSymbolIndex;
        if (PondClass.GetHolder(PondClass.eHolder.Symbol) is { } holder && Node.Parent != holder)
            Node.SetParent(holder);
        Node.Position = inPortalPosition;

        ShowPicture(inActivated);
        particleSystemHolder.Active = false;
        Node.Active = false;
        SetLit(false);
        PrewarmParticles(1);
    }

    public void ShowSymbol() => Node.Active = true;

    public void Activate()
    {
        ShowPicture(lit: true);
        particleSystemHolder.Active = true;
        SetLit(true);
    }

    /// <summary>The lit clip calls this with 0, so that a portal the player comes back to is already in full flow.</summary>
    public void PrewarmParticles(int active)
    {
        _particlePrewarmed = active == 0;
        foreach (var particles in particleSystemHolder.GetAllInChildren<ParticleSystem>(includeInactive: true))
            particles.Settings.Prewarm = _particlePrewarmed;
    }

    // An animator forgets its parameters while the pond is put away.
    protected override void OnEnabled()
    {
        if (_particlePrewarmed)
            SetLit(true);
    }

    void SetLit(bool lit) => Node.Get<Animator>()?.SetBool(LitParameter, lit);

    void ShowPicture(bool lit)
    {
        _symbolRenderer ??= Node.AddChild(new Node("symbol").At(0f, 7f)).Add(new SpriteRenderer());
        string name = $"Symbol{_symbolIndex + 1}{(lit ? "on" : "off")}";
        if (_symbolRenderer.Sprite?.Name != name)
            _symbolRenderer.Sprite = SceneryArt.Sprite(name);
    }
}
