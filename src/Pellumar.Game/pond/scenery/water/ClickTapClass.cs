/*
 * Builds a tap marker whose look depends only on the time passed in, so nothing accumulates
 * between frames. OnCreated makes the two rings; Show and Hide then switch _visible and the node
 * together, and FrameUpdate poses the rings only while _visible is set.
 */
namespace Pellumar.Game.Pond;

/// <summary>Two rings that spread and fade where the player last tapped. They run on the clock alone, so a new tap never restarts them.</summary>
public sealed class ClickTapClass : EasyBehaviour
{
    const float LOOP_DURATION = 1.1f;
    const float MAX_ALPHA = 0.5f;

    SpriteRenderer[] _ringRenderer = [];
    bool _visible;

    public static ClickTapClass Make() => new Node("ClickTap").At(0f, 0f, SceneryDepth.TapMarker).Add(new ClickTapClass());

    public void Show(float inX, float inY)
    {
        Node.Active = _visible = true;
        SetXY(inX, inY);
    }

    public void Hide() => Node.Active = _visible = false;

    /// <param name="inCurrentTime">Milliseconds.</param>
    public void FrameUpdate(int inCurrentTime)
    {
        if (_visible)
            PoseRings(inCurrentTime / 1000f);
    }

    protected override void OnCreated()
    {
        CreateRings();
        // Applies _visible as it stands now, so the marker starts hidden unless Show has already
        // run.
        Node.Active = _visible;
    }

    void CreateRings()
    {
        var sprite = SceneryArt.Sprite("ClickTapRing");
        _ringRenderer = [.. Enumerable.Range(0, 2).Select(i => Node.AddChild(new Node("clickTap_ring" + i)).Add(new SpriteRenderer(sprite)))];
        PoseRings(0f);
    }

    void PoseRings(float seconds)
    {
        for (int i = 0; i < _ringRenderer.Length; i++)
        {
            // The rings run half a loop apart: at 0.55 s the first is at phase 0.5 and the second
            // at 0.
            float phase = (seconds / LOOP_DURATION + i * 0.5f) % 1f;
            _ringRenderer[i].Node.Scale = new Vector2(Maths.Lerp(0.3f, 1f, phase));
            // Full by phase 0.2, fading from 0.5 to nothing at 1, so the jump back to the small
            // scale goes unseen.
            _ringRenderer[i].Alpha = MAX_ALPHA * Maths.Clamp01(MathF.Min(phase * 5f, (1f - phase) * 2f));
        }
    }
}
