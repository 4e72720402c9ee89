namespace Pellumar.Game.Shell;

/// <summary>What the game runs on. Its screen is the stage, whatever the size of the window.</summary>
public sealed partial class DeviceDetailsClass
{
    public const uint ON_DESKTOP_RELEASE = 13;
    public const string DESKTOP = "Desktop";
    public const int ORIENTATION_LANDSCAPE = 0;
    public const int ORIENTATION_PORTRAIT = 1;

    // The "1x" pictures have this many pixels to a stage unit; a taller window needs the "2x" ones to stay sharp.
    const float PlainPictureDensity = 1.5f;

    static DeviceDetailsClass() => GameStatics.OnReset(() => Obj = null!);

    DeviceDetailsClass(int defaultInternalWidth, int defaultInternalHeight)
    {
        (DefaultInternalWidth, DefaultInternalHeight) = (defaultInternalWidth, defaultInternalHeight);
        ContentScaleFactor = Device.PixelHeight > defaultInternalHeight * PlainPictureDensity ? 2 : 1;
        Resize((int)Stage.Width, (int)Stage.Height);
    }

    public static DeviceDetailsClass Obj { get; private set; } = null!;

    /// <summary>Whether frame steps and reply handlers catch and report their exceptions. On the desktop they always do.</summary>
    public static bool InReleaseMode => true;

    /// <summary>Half the extent of the main camera's view.</summary>
    public static Vector2 ScreenSizeInWorldUnits => (Camera.Main?.View.Size ?? new Vector2(Stage.Width, Stage.Height)) / 2f;

    public uint ClientLocation => ON_DESKTOP_RELEASE;
    public string Platform => DESKTOP;
    public string DeviceString => Device.Model;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float AspectRatio => (float)Width / Height;
    public int ScreenOrientation => Height >= Width ? ORIENTATION_PORTRAIT : ORIENTATION_LANDSCAPE;

    public int DefaultInternalWidth { get; }
    public int DefaultInternalHeight { get; }
    public float DefaultAspectRatio => (float)DefaultInternalWidth / DefaultInternalHeight;
    public int DefaultInternalWidthOrientated => Width > Height ? DefaultInternalWidth : DefaultInternalHeight;
    public int DefaultInternalHeightOrientated => Width > Height ? DefaultInternalHeight : DefaultInternalWidth;

    /// <summary>The design size, fitted to the screen's shape.</summary>
    public int InternalWidth => (int)(AspectRatio * DefaultInternalHeight);

    public int InternalHeight => DefaultInternalHeight;
    public float ScaleFactor => Math.Max(1, Height / InternalHeight);

    /// <summary>1 or 2: picks the bundles' variant.</summary>
    public int ContentScaleFactor { get; }

    public string ContentScaleFactorAsString => $"{ContentScaleFactor}x";

    static DeviceInfo Device => Stage.Service<DeviceInfo>();

    public static void Make(int inDefaultInternalWidth, int inDefaultInternalHeight) =>
        Obj ??= new DeviceDetailsClass(inDefaultInternalWidth, inDefaultInternalHeight);

    public static void OutputDeviceInfo() => Log.Info(Device.ToString());

    public void Resize(int inWidth, int inHeight) => (Width, Height) = (inWidth, inHeight);
}
