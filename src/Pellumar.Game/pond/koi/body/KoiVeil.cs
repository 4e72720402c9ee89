namespace Pellumar.Game.Pond;

/// <summary>What trails softly round a koi: one sheet with its tail fan, small fins and barbels, and its shadow.</summary>
public sealed class KoiVeil(SkinnedMeshRenderer fins, SkinnedMeshRenderer shade, Node[] tailBones, Vector2 shadowFall)
{
    const float ShadowAlpha = 0.42f;

    /// <summary>How much of the last vertebrae's bend each bone of the fan gives back, as the water holds it.</summary>
    const float Yield = 0.3f;

    public int SortingOrder { set => fins.SortingOrder = shade.SortingOrder = value; }

    public void Fade(float alpha, float shadow) => (fins.Alpha, shade.Alpha) = (alpha, shadow * ShadowAlpha);

    public void Follow(IReadOnlyList<Node> spine)
    {
        for (int i = 0; i < tailBones.Length; i++)
            tailBones[i].Rotation = -Yield * (spine[^(i + 1)].Rotation + spine[^(i + 2)].Rotation + spine[^(i + 3)].Rotation);
        shade.WorldOffset = shadowFall * MathF.Abs(spine[0].WorldScale.X) / KoiTemplate.RigScale;
    }
}
