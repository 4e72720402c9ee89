namespace Pellumar.Game.Foundation;

public static partial class Common
{
    static DeviceLocale Locale => Stage.Service<DeviceInfo>().Locale;

    /// <summary>The device's locale, such as "en_US" or "zh_HK_#Hant".</summary>
    public static string GetAndroidLocaleLanguage()
    {
        OutputAppendText("Current device's language: " + Locale.Text, LOG_GAME);
        return Locale.Text;
    }

    public static string GetCountryCode() => Locale.Country;

    /// <summary>A desktop has no mobile network to ask, so this is the locale's country.</summary>
    public static string GetAndroidLocaleRegion() => GetCountryCode().ToUpperInvariant();
}
