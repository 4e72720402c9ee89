/*
 * Builds the announcement's nodes and fits them to its picture. Make returns the whole tree,
 * transparent at first, and MoveInterstitialToMainScene puts it on a canvas of its own.
 * ApplyCustomScale runs from the loading routine, once the sprite is known.
 */
namespace Pellumar.Game.Social;

public sealed partial class CallableInterstitial
{
    const float Rim = 3f;

    /// <summary>The room for the picture, before <see cref="PictureScale"/>.</summary>
    static readonly Vector2 Room = new(225f, 300f);

    AlphaGroup _parentGroup = null!;
    EasyBehaviour _uiRectGroup = null!;
    Node _frame = null!;
    Image _uiImage = null!, _closeButton = null!;
    Canvas? _callableInterstitialCanvas;

    /// <summary>Unseen, and out of the way of presses, until it is shown.</summary>
    public static Node Make() => new CallableInterstitial().Build();

    /// <summary>Wider screens get a larger picture.</summary>
    public static float PictureScale(float screenRatio) => screenRatio < 0.611328125f ? 1.7f : screenRatio * 2.884506f - 0.063379645f;

    public void MoveInterstitialToMainScene()
    {
        // Made on the first call and used again after that.
        _callableInterstitialCanvas ??= MainScene.AddCanvas(GameController.Obj.Node.Scene!, "CallableInterstitialCanvas", CanvasOrder.Interstitial);
        _callableInterstitialCanvas.Node.AddChild(_parentGroup.Node).Stretched();
    }

    protected override void OnStart()
    {
        if (DeviceDetailsClass.Obj.ContentScaleFactor == 2)
            _closeButton.Sprite = ContentFolder.BuiltIn.Sprite("closeButtonUp_2x");
    }

    Node Build()
    {
        // This component sits on the picture's box, so Node is the picture here, while the root of
        // the tree is _parentGroup.Node.
        var picture = Box(Room.X, Room.Y).Named("Announcement").With(new Image { PreserveAspect = true }, out _uiImage).With(this);
        var close = Box(52f, 52f).Named("CloseAnnouncement").With(new Image(ContentFolder.BuiltIn.Sprite("closeButtonUp")), out _closeButton);
        _frame = Box(Room.X, Room.Y,
            Overlay(picture).Stretched(Rim).With(new Mask { CornerRadius = Theme.Radius }),
            close.Pinned(Alignment.TopRight, 18f, 18f))
            .On(PlateStyle.Primary with { Radius = Theme.Radius + Rim, Shadow = 22f });
        return Overlay(_frame).On(PlateStyle.Scrim)
            .With(new AlphaGroup { Alpha = 0f, Interactable = false, BlocksHits = false }, out _parentGroup)
            .With(new EasyBehaviour(), out _uiRectGroup);
    }

    void ApplyCustomScale()
    {
        // The sprite must be set by now.
        var size = _uiImage.Sprite!.Size;
        // The smaller ratio keeps the whole picture within the room: 450 by 400 is halved to 225
        // by 200.
        Node.Rect.Size = size * MathF.Min(Room.X / size.X, Room.Y / size.Y);
        // A stage ratio of 0.5 gives 1.7, and 0.75 gives about 2.1.
        Node.Scale = new Vector2(PictureScale(Stage.Width / Stage.Height));
        // The frame is not scaled itself, so it takes the scaled size plus a rim on each side: 225
        // by 200 at 1.7 makes 388.5 by 346.
        _frame.Rect.Size = Node.Rect.Size * Node.Scale + new Vector2(2f * Rim);
    }
}
