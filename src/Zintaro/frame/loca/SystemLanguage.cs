/*
 * Derives a language from the first part of the device's locale; region and script play no role.
 * LocaManager starts from the result when no language has been saved, and uses English for one it
 * does not support.
 */
namespace Tavrin;

/// <summary>The languages that the game can tell a device to be set to.</summary>
public enum SystemLanguage
{
    Unknown,
    ChineseSimplified,
    Danish,
    Dutch,
    English,
    Finnish,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Norwegian,
    Portuguese,
    Spanish,
    Turkish,
}

/// <summary>Reads the language out of the device's locale.</summary>
public static class DeviceLanguage
{
    extension(Device)
    {
        // "nb_NO" is cut to "nb" and gives Norwegian. Lowering by invariant rules matters on a
        // Turkish system, where "IT" would otherwise get a dotless i and miss "it".
        public static SystemLanguage SystemLanguage => Device.Current.Info.Locale.Split('-', '_')[0].ToLowerInvariant() switch
        {
            "zh" => SystemLanguage.ChineseSimplified,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pt" => SystemLanguage.Portuguese,
            "es" => SystemLanguage.Spanish,
            "tr" => SystemLanguage.Turkish,
            _ => SystemLanguage.Unknown,
        };
    }
}
