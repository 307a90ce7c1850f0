/*
 * Defines the instruments and note lines of the music loops and builds a MusicTrack from each set.
 * Everything is built during static initialisation, in the order written, so instruments must
 * stand above the tracks that use them. MusicTrack checks the notes as it is constructed, so a bad
 * note name or a part that does not divide its loop makes the first use of this class throw.
 */
namespace RoomEscape.Game;

/// <summary>
/// The three music tracks, each a short loop written for what it plays over: the menus (a calm, curious tune), a
/// stage (a sparse, tense pulse that leaves room for the sounds of the rooms) and the game over (a slow falling line).
/// </summary>
public static class MusicTracks
{
    /// <summary>
    /// Frequency and Sustain are left out of the instruments because MusicTrack sets both for each
    /// note.
    /// </summary>
    private static readonly Zzfx Bell = new()
    {
        Volume = 0.22f, Randomness = 0f, Attack = 0.01f, Decay = 0.12f, SustainVolume = 0.45f, Release = 0.45f,
    };

    private static readonly Zzfx Bass = new()
    {
        Volume = 0.3f, Randomness = 0f, Attack = 0.03f, Release = 0.3f, Shape = ZzfxShape.Triangle, Filter = -700f,
    };

    /// <summary>
    /// The 0.6 s attack outlasts an eighth at 76 beats a minute (about 0.39 s), so this voice needs
    /// long notes; InGame holds each for sixteen eighths.
    /// </summary>
    private static readonly Zzfx Pad = new()
    {
        Volume = 0.1f, Randomness = 0f, Attack = 0.6f, Release = 0.8f, Shape = ZzfxShape.Saw, Tremolo = 0.2f,
        RepeatTime = 0.3f, Filter = -900f,
    };

    private static readonly Zzfx Pulse = new()
    {
        Volume = 0.35f, Randomness = 0f, Attack = 0.01f, Release = 0.3f, Shape = ZzfxShape.Triangle, Slide = -0.5f,
        Filter = -450f,
    };

    private static readonly Zzfx Pluck = new()
    {
        Volume = 0.16f, Randomness = 0f, Decay = 0.05f, SustainVolume = 0.3f, Release = 0.35f, Shape = ZzfxShape.Triangle,
    };

    /// <summary>
    /// Both parts have 64 eighths of 30 / 84 s, so the loop lasts about 22.9 s.
    /// </summary>
    public static readonly MusicTrack MainMenu = new("BGM_MainMenu", 84,
        new MusicPart(Bell,
            "A4 - C5 - E5 - D5 C5 | B4 - - - G4 - - - | A4 - C5 - E5 - G5 E5 | F5 - - - E5 - - - | " +
            "D5 - F5 - A5 - G5 F5 | E5 - - - C5 - - - | B4 - D5 - C5 - B4 G4 | A4 - - - - - . ."),
        new MusicPart(Bass,
            "A2 - - - - - - - | G2 - - - - - - - | F2 - - - - - - - | E2 - - - - - - - | " +
            "D2 - - - - - - - | A2 - - - - - - - | E2 - - - - - - - | A2 - - - - - - -"));

    public static readonly MusicTrack InGame = new("BGM_InGame", 76,
        new MusicPart(Pulse,
            "D2 . . D2 . . . . | D2 . . D2 . . . . | Bb1 . . Bb1 . . . . | A1 . . A1 . . . . | " +
            "D2 . . D2 . . . . | D2 . . D2 . . . . | G1 . . G1 . . . . | A1 . . A1 . . . ."),
        new MusicPart(Pluck,
            ". . . . A5 . . . | . . F5 . . . E5 . | . . . . D5 . . . | . . . . . . C#5 . | " +
            ". . . . A5 . . . | . . F5 . G5 . A5 . | . . . . Bb5 . . . | . . A5 . . . . ."),
        new MusicPart(Pad,
            "F3 - - - - - - - - - - - - - - - | D3 - - - - - - - - - - - - - - - | " +
            "F3 - - - - - - - - - - - - - - - | E3 - - - - - - - - - - - - - - -"));

    /// <summary>
    /// Both parts have 32 eighths of 30 / 66 s, about 14.5 s in all.
    /// </summary>
    public static readonly MusicTrack GameOver = new("BGM_GameOver", 66,
        new MusicPart(Bell, "E5 - D5 - C5 - B4 - | A4 - - - G#4 - - - | A4 - C5 - B4 - A4 - | E4 - - - - - . ."),
        new MusicPart(Bass, "A2 - - - - - - - | E2 - - - - - - - | F2 - - - - - - - | E2 - - - - - - -"));

    /// <summary>
    /// Must stay below the tracks, or it would capture nulls; SoundBook takes its music from this
    /// list.
    /// </summary>
    public static IReadOnlyList<MusicTrack> All { get; } = [MainMenu, InGame, GameOver];
}
