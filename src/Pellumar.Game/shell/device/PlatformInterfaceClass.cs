using System.Security.Cryptography;

namespace Pellumar.Game.Shell;

/// <summary>The device's identity: a random id kept in the profile. It names the account; <see cref="ServerIdentity"/> proves it.</summary>
public static class PlatformInterfaceClass
{
    const string PlatformPrefix = "n";
    const int IdLength = 22;

    static string? _deviceId;

    static PlatformInterfaceClass() => GameStatics.OnReset(() => _deviceId = Error = null);

    /// <summary>The id's key in the key-value store. Each server knows the device by an id of its own.</summary>
    public static string IdKey => "lastResortIdKey" + ServerIdentity.KeySuffix;

    public static bool Initialised => _deviceId is not null;
    public static string DeviceId => _deviceId ??= GetDeviceUniqueIdentifier();
    public static string Uid => PlatformPrefix + DeviceId;
    public static string DeviceString => $"{Stage.Service<DeviceInfo>().Model}|{Stage.Service<DeviceInfo>().OperatingSystem}";

    /// <summary>Null unless a new id could not be stored.</summary>
    public static string? Error { get; private set; }

    public static void Initialise() => _ = DeviceId;

    static string GetDeviceUniqueIdentifier()
    {
        var store = Stage.Service<KeyValueStore>();
        if (store.GetText(IdKey) is { Length: > 0 } stored)
            return stored;

        string id = Base64.encodeByteArray_nonStandard(RandomNumberGenerator.GetBytes(16), true)[..IdLength];
        store.SetText(IdKey, id);
        if (!store.Save())
            Error = "The new device id could not be stored.";
        return id;
    }
}
