namespace RoomEscape.Game;

/// <summary>The ten display languages; a member's name is its attribute in the text tables and its stored value.</summary>
public enum Language
{
    Korea = 0,
    English = 1,
    EnglishUK = 2,
    Chinese_Simplified = 3,
    Chinese_Traditional = 4,
    Japanese = 5,
    Russian = 6,
    Italian = 7,
    German = 8,
    French = 9,
}

/// <summary>Reading and writing a language by its member name only.</summary>
public static class LanguageNames
{
    public static readonly Language[] All =
    [
        Language.Korea, Language.English, Language.EnglishUK, Language.Chinese_Simplified, Language.Chinese_Traditional,
        Language.Japanese, Language.Russian, Language.Italian, Language.German, Language.French,
    ];

    private static readonly string[] Names = [.. All.Select(l => l.ToString())];

    /// <summary>Each language's BCP 47 tag, in value order, as a host writes it.</summary>
    private static readonly string[] Tags = ["ko", "en", "en-GB", "zh-Hans", "zh-Hant", "ja", "ru", "it", "de", "fr"];

    public static string NameOf(Language language) => Names[(int)language];

    /// <summary>The language's BCP 47 tag ("ja", "zh-Hant"), which tells a host how to write its texts.</summary>
    public static string TagOf(Language language) => Tags[(int)language];

    /// <summary>
    /// The language of exactly this member name. A general enumeration parse would also take "3" or "english";
    /// a stored value is only ever one of the ten names.
    /// </summary>
    public static bool TryParse(string? name, out Language language)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                language = All[i];
                return true;
            }
        }

        language = Language.English;
        return false;
    }
}
