namespace Pellumar.Game.Dragons;

/// <summary>Three cameras make the realm's picture: the ripples off screen, then space bent by them, then everything else on top.</summary>
public sealed class SpaceDistortionEffect : Component
{
    const float RippleDetail = 0.25f;

    /// <summary>Red and green at their middle bend nothing.</summary>
    static readonly Color Calm = Color.Hex(0x808000);

    readonly Material _spaceDistortionMat = new("space-warp");
    readonly Camera _dragonPondCam;
    readonly Camera _spaceCam;
    readonly Camera _distortionCam;

    public SpaceDistortionEffect(Camera realm, Camera space, Camera ripples)
    {
        (_dragonPondCam, _spaceCam, _distortionCam) = (realm, space, ripples);
        (ripples.Order, space.Order, realm.Order) = (-3f, -2f, -1f);
        (ripples.Sees, ripples.Background) = (Layers.Distortion, Calm);
        space.PostEffect = _spaceDistortionMat;
    }

    public void SetActive(bool inActive)
    {
        if (inActive)
            CreateRenderTexture();
        else
            ReleaseRenderTextures();
    }

    public void UpdateCameraSizes(float inOrthographicSize) => _distortionCam.Size = _dragonPondCam.Size = inOrthographicSize;

    /// <summary>With the effect off, the realm's camera draws space itself, unbent.</summary>
    public void ToggleEffect(bool inIsOn)
    {
        _spaceCam.Node.Active = _distortionCam.Node.Active = inIsOn;
        _dragonPondCam.Background = inIsOn ? null : Color.Black;
        _dragonPondCam.Sees = inIsOn ? _dragonPondCam.Sees & ~Layers.Space : _dragonPondCam.Sees | Layers.Space;
    }

    public void CreateRenderTexture()
    {
        ReleaseRenderTextures();
        _distortionCam.Target = new RenderTarget(RippleDetail);
        _spaceDistortionMat.SetTexture("_DistortionTex", _distortionCam.Target.Texture);
    }

    /// <summary>The space camera frees its own picture when it is switched off.</summary>
    public void ReleaseRenderTextures() => _distortionCam.Target?.Dispose();
}
