namespace Pellumar.Game.Shell;

// Which pictures a handheld needs, judged by its model text. A desktop goes by its window instead.
public sealed partial class DeviceDetailsClass
{
    public const uint DEVICE_IPHONE = 2;
    public const uint DEVICE_IPAD = 3;
    public const uint DEVICE_IPOD = 4;
    public const uint DEVICE_APPLE_WATCH = 5;
    public const uint DEVICE_IOS_UNKNOWN = 14;

    static readonly (string Prefix, uint Kind, int LastPlainModel)[] Handhelds =
        [("iPhone", DEVICE_IPHONE, 4), ("iPod", DEVICE_IPOD, 5), ("iPad", DEVICE_IPAD, 2), ("Watch", DEVICE_APPLE_WATCH, int.MaxValue)];

    /// <summary>Reads a text such as "iPhone10,3" and returns the kind of device.</summary>
    public static uint DeviceStringToIOSDevice(string inModelText, out int outModel, out int outSubModel)
    {
        var (prefix, kind, _) = Handhelds.FirstOrDefault(each => inModelText.StartsWith(each.Prefix, StringComparison.Ordinal));
        string[] numbers = (prefix is null ? "0" : inModelText[prefix.Length..]).Split(',');
        outModel = Wire.Int(numbers[0]);
        outSubModel = numbers.Length > 1 ? Wire.Int(numbers[1]) : 0;
        return prefix is null ? DEVICE_IOS_UNKNOWN : kind;
    }

    public static int CalculateContextScaleFactor(uint inDevice, int inModel) =>
        Handhelds.Any(each => each.Kind == inDevice && inModel <= each.LastPlainModel) ? 1 : 2;
}
