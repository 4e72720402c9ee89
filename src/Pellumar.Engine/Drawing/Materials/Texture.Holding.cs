using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>
/// A picture that can be decoded again is held only while it is drawn. On a graphics card it is kept there alone, and
/// one that has not been drawn for a minute is let go on both sides until it is drawn again.
/// </summary>
public sealed partial class Texture
{
    const double DisusedSeconds = 60;
    const long DisusedDraws = 120;
    const long DrawsBetweenSweeps = 60;

    static readonly Lock s_heldLock = new();
    static readonly HashSet<Texture> s_held = [];
    static readonly List<Texture> s_disused = [];
    static (long Draw, double Time) s_now;
    static double s_clock;

    SKImage? _onCard;
    GRContext? _card;
    bool _isMipmappedOnCard;
    bool _isHeld;
    (long Draw, double Time) _lastUsed;

    bool CanBeLetGo => _load is not null && !_isRedrawn;

    /// <summary>The picture to draw on a device, which is the CPU raster when there is none.</summary>
    internal SKImage ImageOn(GRRecordingContext? device, bool mipmapped)
    {
        if (device is not GRContext card || !CanBeLetGo)
            return Image;

        Use();
        if (_onCard is not null && _card == card && (_isMipmappedOnCard || !mipmapped))
            return _onCard;

        // Mipmaps are made from the decoded picture, as they would be for a picture that the card only borrows. Once
        // uploaded, the decoded copy only takes room until it is needed again.
        var uploaded = Image.ToTextureImage(card, mipmapped, budgeted: false);
        if (uploaded is null)
            return Image;

        DropShaders();
        _onCard?.Dispose();
        (_onCard, _card, _isMipmappedOnCard) = (uploaded, card, mipmapped);
        Release();
        return uploaded;
    }

    /// <summary>
    /// Before each frame is drawn, with the stage's unscaled clock: lets go of the pictures that have not been drawn for a while.
    /// </summary>
    internal static void BeginDrawing(double clock)
    {
        // A new stage starts its clock again.
        s_now = (s_now.Draw + 1, s_now.Time + Math.Max(0, clock - s_clock));
        s_clock = clock;
        if (s_now.Draw % DrawsBetweenSweeps != 0)
            return;

        lock (s_heldLock)
        {
            foreach (var texture in s_held)
            {
                if (texture.IsDisused)
                    s_disused.Add(texture);
            }
            foreach (var texture in s_disused)
            {
                texture.LetGo();
                s_held.Remove(texture);
            }
            s_disused.Clear();
        }
    }

    bool IsDisused => s_now.Draw - _lastUsed.Draw > DisusedDraws && s_now.Time - _lastUsed.Time > DisusedSeconds;

    void Use()
    {
        _lastUsed = s_now;
        if (_isHeld || !CanBeLetGo)
            return;
        lock (s_heldLock)
            _isHeld = s_held.Add(this);
    }

    void LetGo()
    {
        _isHeld = false;
        if (!CanBeLetGo)
            return;
        DropShaders();
        _onCard?.Dispose();
        (_onCard, _card) = (null, null);
        Release();
    }

    /// <summary>Lets go of the decoded picture, which is decoded again when next needed.</summary>
    void Release()
    {
        if (_load is null)
            return;
        _image?.Dispose();
        _image = null;
    }
}
