/// <summary>A text in the three interface languages.</summary>
public sealed class Phrase
{
    public string English = string.Empty;
    public string Ukrainian = string.Empty;
    public string Russian = string.Empty;

    /// <summary>
    /// The text for the localisation's current language name. The names are matched exactly; every other
    /// name means English. An empty text stays empty: there is no fall-back to another language.
    /// </summary>
    public string Get(string currentLanguage) => currentLanguage switch
    {
        "Ukrainian" => Ukrainian,
        "Russian" => Russian,
        _ => English,
    };
}
