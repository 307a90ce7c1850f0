using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The music switch, the effects switch and the language button that the pause popup and the settings popup share:
/// their pictures, the switching and the stepping through the ten languages. The popup owns the buttons' bindings and
/// what else a press does (its button sound, its texts).
/// </summary>
public sealed class SoundLanguageSwitches : Component
{
    /// <summary>The language button's order: each press takes the next one, and Italian leads back to Korean.</summary>
    public static readonly IReadOnlyList<Language> LanguageCycle =
    [
        Language.Korea, Language.English, Language.EnglishUK, Language.Chinese_Simplified, Language.Chinese_Traditional,
        Language.Japanese, Language.Russian, Language.French, Language.German, Language.Italian,
    ];

    /// <summary>The music switch's pictures: [0] on, [1] off.</summary>
    public readonly List<Sprite> m_BGM_SpriteList = [new Sprite("switch_bgm_on", 120, 60), new Sprite("switch_bgm_off", 120, 60)];

    /// <summary>The effects switch's pictures: [0] on, [1] off.</summary>
    public readonly List<Sprite> m_SE_SpriteList = [new Sprite("switch_se_on", 120, 60), new Sprite("switch_se_off", 120, 60)];

    /// <summary>One picture per language, entry = the <see cref="Language"/> value.</summary>
    public readonly List<Sprite> m_Language_SpriteList = LanguageNames.All.Select(static l => new Sprite(LanguagePicture(l), 200, 70)).ToList();

    public WidgetSprite? m_BGM;
    public WidgetSprite? m_SE;
    public WidgetSprite? m_Language;

    /// <summary>The picture of a language on the language button.</summary>
    public static string LanguagePicture(Language language) => "language_" + LanguageNames.NameOf(language);

    /// <summary>The language after this one on the language button.</summary>
    public static Language NextLanguage(Language language)
    {
        for (var i = 0; i < LanguageCycle.Count; i++)
        {
            if (LanguageCycle[i] == language)
            {
                return LanguageCycle[(i + 1) % LanguageCycle.Count];
            }
        }

        return LanguageCycle[0];
    }

    /// <summary>
    /// Builds the three buttons under the popup's content, each at x beside its row's label, and puts the switches on
    /// the popup's object. A press calls the popup's own method of that name.
    /// </summary>
    public static SoundLanguageSwitches Create(
        SceneObject popupObject,
        SceneObject content,
        float x,
        (float Music, float Effects, float Language) rows,
        Component popup,
        (string Music, string Effects, string Language) methods)
    {
        ArgumentNullException.ThrowIfNull(popupObject);
        var switches = popupObject.AddComponent<SoundLanguageSwitches>();
        switches.m_BGM = Build.Widget("BGM", content, switches.m_BGM_SpriteList[0], 3).At(x, rows.Music).Button((popup, methods.Music)).Get<WidgetSprite>();
        switches.m_SE = Build.Widget("SE", content, switches.m_SE_SpriteList[0], 3).At(x, rows.Effects).Button((popup, methods.Effects)).Get<WidgetSprite>();
        switches.m_Language = Build.Widget("Language", content, switches.m_Language_SpriteList[0], 3).At(x, rows.Language)
            .Button((popup, methods.Language)).Words(eScreenText.eScreen_LanguageName).Get<WidgetSprite>();
        return switches;
    }

    /// <summary>Each picture as things stand: the music and the effects on or off, the current language.</summary>
    public void ShowAll()
    {
        var sound = SoundManager.GetInstance();
        ShowSwitch(m_BGM, m_BGM_SpriteList, sound?.IsBGM() ?? false);
        ShowSwitch(m_SE, m_SE_SpriteList, sound?.IsEffect() ?? false);
        ShowLanguage();
    }

    /// <summary>Switches the music off when it is on and on when it is off (stored); false without a sound manager.</summary>
    public bool ToggleMusic()
    {
        if (Sound() is not { } sound)
        {
            return false;
        }

        var on = !sound.IsBGM();
        sound.BGM_Active(on);
        ShowSwitch(m_BGM, m_BGM_SpriteList, on);
        return true;
    }

    /// <summary>The same for the sound effects.</summary>
    public bool ToggleEffects()
    {
        if (Sound() is not { } sound)
        {
            return false;
        }

        var on = !sound.IsEffect();
        sound.Effect_Active(on);
        ShowSwitch(m_SE, m_SE_SpriteList, on);
        return true;
    }

    /// <summary>Stores the next language of the cycle and shows its picture.</summary>
    public Language StepLanguage()
    {
        UserData.language = NextLanguage(UserData.language);
        ShowLanguage();
        return UserData.language;
    }

    private static SoundManager? Sound()
    {
        var sound = SoundManager.GetInstance();
        if (sound is null)
        {
            Log.Warning("No sound manager in the scenes; the sound switch stays as it is.");
        }

        return sound;
    }

    private static void ShowSwitch(WidgetSprite? picture, List<Sprite> pictures, bool on)
    {
        var index = on ? 0 : 1;
        if (picture is not null && index < pictures.Count)
        {
            picture.Sprite = pictures[index];
        }
    }

    private void ShowLanguage()
    {
        var index = (int)UserData.language;
        if (m_Language is not null && index < m_Language_SpriteList.Count)
        {
            m_Language.Sprite = m_Language_SpriteList[index];
        }
    }
}
