namespace Veltro;

/// <summary>The language kits of the <see cref="LocalText"/> components, and which of them is in use.</summary>
public sealed class LocalizationService
{
    public List<LocalizationKit> kits = [];
    public LocalizationKit? currentKit;

    public static LocalizationService Instance => Content.Load<LocalizationService>("Localization/LocalizationService");

    public static bool IsPersian => Speaks(Instance.currentKit, "fa");

    public static bool IsEnglish => Speaks(Instance.currentKit, "en");

    public static string Get(int id) => Instance.GetString(id);

    public static void SetLanguage(string language) => Instance.SetLanguageKit(language);

    public string GetString(int id) => (currentKit ?? new()).Get(id);

    /// <summary>Changes nothing when no kit has that language.</summary>
    public void SetLanguageKit(string language)
    {
        if (kits.Find(kit => Speaks(kit, language)) is { } found)
        {
            currentKit = found;
            LocalText.LanguageChanged();
        }
    }

    static bool Speaks(LocalizationKit? kit, string language) => kit?.kit.language.Contains(language) == true;
}
