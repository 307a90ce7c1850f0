/*
 * Tests SoundManager through a real player object in a TestGame. GameWithPlayer adds the sound
 * content to the game's loop and fetches the player; a test then plays effects or music, runs game
 * time, and reads the sources, the mixer or the sounds reported for the frame. Many expected
 * positions follow from one rule: the search for a free effect source starts one past
 * m_SE_AudioSourceIndex and wraps round the pool. Stage effects also need a list from StageList,
 * handed over with Set_StageSoundList before they are played.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the byte count in
/// PlayingAnEffectAllocatesNothing is not taken while another class of this collection runs.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SoundManagerTests
{
    /// <summary>
    /// The root has to be added before GetInstance, which gives null while the game has no player.
    /// A caller passes its own game when something, such as a stored switch, must be in place
    /// before the player starts.
    /// </summary>
    private static (TestGame Game, SoundManager Player) GameWithPlayer(int pool = SoundContent.EffectSourceCount, TestGame? game = null)
    {
        game ??= new TestGame();
        game.Loop.AddRoot(SoundContent.Create(pool));
        return (game, SoundManager.GetInstance()!);
    }

    private static List<int> PlayingPositions(SoundManager player) =>
        [.. Enumerable.Range(0, player.m_SE_AudioSourceList.Count).Where(i => player.m_SE_AudioSourceList[i].IsPlaying)];

    [Fact]
    public void EffectsTakeThePoolInTurnStartingAfterTheLastUsed()
    {
        var (_, player) = GameWithPlayer(pool: 4);
        var positions = new List<int>();

        foreach (var effect in new[] { eSE.eSE_Button, eSE.eSE_ItemGet, eSE.eSE_Damage, eSE.eSE_DoorMove })
        {
            player.Play_Common_SE(effect);
            positions.Add(player.m_SE_AudioSourceIndex);
        }

        // With the index at 0 in a new player, the first effect takes source 1, the next two take
        // 2 and 3, and the fourth wraps round to 0. The second effect, eSE_ItemGet, is therefore
        // looked for on source 2.
        Assert.Equal([1, 2, 3, 0], positions);
        Assert.Equal(player.m_SE_Common_AudioClipList[(int)eSE.eSE_ItemGet], player.m_SE_AudioSourceList[2].Clip);
        Assert.Equal([0, 1, 2, 3], PlayingPositions(player));
    }

    [Fact]
    public void ABusySourceIsPassedOverAndAFullPoolDropsTheEffect()
    {
        var (game, player) = GameWithPlayer(pool: 4);
        player.Play_Common_SE(eSE.eSE_GameOver_e23);
        player.Play_Common_SE(eSE.eSE_Button);
        player.Play_Common_SE(eSE.eSE_Button);
        player.Play_Common_SE(eSE.eSE_Button);
        // The long game-over sound is on source 1 and the three button sounds on 2, 3 and 0; half
        // a second outlasts the button clip, leaving only source 1 busy.
        game.Run(0.5);
        Assert.Equal([1], PlayingPositions(player));

        // Putting the index back to 0 makes the next search begin at the busy source 1, so the
        // effect has to land on 2. The two long sounds after it fill 3 and 0.
        player.m_SE_AudioSourceIndex = 0;
        player.Play_Common_SE(eSE.eSE_Big_Popup);
        Assert.Equal(2, player.m_SE_AudioSourceIndex);

        player.Play_Common_SE(eSE.eSE_GameOver_e23);
        player.Play_Common_SE(eSE.eSE_GameOver_e23);
        Assert.Equal([0, 1, 2, 3], PlayingPositions(player));
        Assert.Equal(0, player.m_SE_AudioSourceIndex);

        // The step begins a new frame, so that ThisFrame no longer lists the sounds started above
        // and can show that the dropped effect started nothing. The index still moves from 0 to 1.
        game.Step();
        player.Play_Common_SE(eSE.eSE_ItemGet);

        Assert.Equal(1, player.m_SE_AudioSourceIndex);
        Assert.DoesNotContain(player.m_SE_AudioSourceList, s => s.Clip?.Name == "SE_ItemGet");
        Assert.Empty(game.Loop.Sounds.ThisFrame);
    }

    [Fact]
    public void ALoopingStageEffectReportsItsPositionUntilStopped()
    {
        var (game, player) = GameWithPlayer(pool: 2);
        player.Set_StageSoundList(StageList("S1_SE_List", 1, 10f).GetComponent<StageSoundList>()!);

        var position = player.Play_Stage_SE_Loop(eSE_InGame.eSE_S1_Sheet);
        Assert.Equal(1, position);
        player.Play_Stage_SE(eSE_InGame.eSE_S1_Drawer);
        // The loop holds source 1 and the drawer sound source 0, so a pool of two has no room
        // left, and -1 stands for no position.
        Assert.Equal(-1, player.Play_Stage_SE_Loop(eSE_InGame.eSE_S1_Sheet));

        // Twelve seconds is longer than the 10-second clip, so a source still playing now must
        // have looped.
        game.Run(12);
        var source = player.m_SE_AudioSourceList[position];
        Assert.True(source.IsPlaying && source.Looping);

        // The volume is changed first so that the stop can be seen to put it back to 1, ready for
        // the next effect on this source.
        source.Volume = 0.3f;
        player.Play_Stage_SE_LoopEndStop(position);

        Assert.False(source.IsPlaying);
        Assert.False(source.Looping);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void AStageEffectValueIsResolvedInTheRunningStagesList()
    {
        var (game, player) = GameWithPlayer();
        var first = StageList("S1_SE_List", 1, 1f);
        player.Set_StageSoundList(first.GetComponent<StageSoundList>()!);
        // Stage effect values start again at 0 for each stage, so 3 means a different clip under
        // each list: stage1_3 here and stage2_3 once the second list is set.
        player.Play_Stage_SE((eSE_InGame)3);
        var inStage1 = player.m_SE_AudioSourceList[player.m_SE_AudioSourceIndex].Clip!.Name;

        player.Set_StageSoundList(StageList("S2_SE_List", 2, 1f).GetComponent<StageSoundList>()!);
        player.Play_Stage_SE(eSE_InGame.eSE_S2_4_s55);
        var inStage2 = player.m_SE_AudioSourceList[player.m_SE_AudioSourceIndex].Clip!.Name;
        game.Step();

        Assert.Equal(("stage1_3", "stage2_3"), (inStage1, inStage2));
        Assert.True(first.IsDestroyed);
        Assert.Same(player.Object, player.m_StageSoundList!.Object.Parent);
    }

    [Fact]
    public void TheMenuMusicGoesOnWhileTheStageMusicRestarts()
    {
        var (game, player) = GameWithPlayer();
        var music = player.m_BGM_AudioSource!;

        player.Play_MainMenu_BGM();
        game.Run(2);
        player.Play_MainMenu_BGM();
        Assert.Same(player.m_BGM_MainMenu, music.Clip);
        // A restart would have put the time back to 0. The limit is 1.9 instead of 2 to leave room
        // for rounding in the frame steps.
        Assert.True(music.Looping && music.PlaybackTime > 1.9f);

        player.Play_InGame_BGM();
        game.Run(2);
        player.Play_InGame_BGM();
        Assert.Same(player.m_BGM_InGame, music.Clip);
        Assert.Equal(0f, music.PlaybackTime);

        player.Play_GameOver_BGM();
        Assert.Same(player.m_BGM_GameOver, music.Clip);
        player.Stop_BGM();
        Assert.False(music.IsPlaying);
        player.Play_BGM();
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheSwitchesAreStoredAndAppliedAtTheNextStart()
    {
        var (game, player) = GameWithPlayer();
        Assert.Equal(("True", "True"), (game.Prefs.Get("BGM_Sound"), game.Prefs.Get("Effect_Sound")));
        Assert.True(player.IsBGM() && player.IsEffect());

        player.BGM_Active(false);
        Assert.Equal("False", game.Prefs.Get("BGM_Sound"));
        Assert.False(player.IsBGM());
        Assert.True(player.m_Mixer!.GetFloat(SoundManager.BGM_Volume, out var off) && off == -80f);

        // A second game stands for the next start: the switch is stored before its player is
        // created, because the player reads it when starting. The muted music is still reported as
        // started, but at volume 0.
        var next = new TestGame();
        next.Prefs.Set("BGM_Sound", "False");
        var (_, restarted) = GameWithPlayer(game: next);
        restarted.Play_MainMenu_BGM();

        Assert.False(restarted.IsBGM());
        Assert.True(restarted.IsEffect());
        Assert.Equal(0f, next.Loop.Sounds.ThisFrame.Single(s => s.Clip == "BGM_MainMenu").Volume);
    }

    [Fact]
    public void TheEffectControlsReachEveryPooledSource()
    {
        var (_, player) = GameWithPlayer(pool: 3);
        for (var i = 0; i < 3; i++)
        {
            player.Play_Common_SE(eSE.eSE_GameOver_e23);
        }

        player.Set_Pause(true);
        Assert.All(player.m_SE_AudioSourceList, s => Assert.True(s.IsPaused));
        player.Set_Pause(false);
        Assert.Equal([0, 1, 2], PlayingPositions(player));

        // Looping is set by hand so that Reset_Sound is seen to clear the flag as well as stop the
        // sources.
        player.m_SE_AudioSourceList[1].Looping = true;
        player.Reset_Sound();
        Assert.Empty(PlayingPositions(player));
        Assert.DoesNotContain(player.m_SE_AudioSourceList, s => s.Looping);

        player.Play_Common_SE(eSE.eSE_Button);
        player.Set_SE_AllStop();
        Assert.Empty(PlayingPositions(player));
    }

    [Fact]
    public void PopupAnimationEventsPlayThePopupSound()
    {
        var (game, player) = GameWithPlayer();
        var popup = game.Add<InGame_PopupSound>("Popup");

        // SendMessage finds the method by its name in a string, so renaming either method of
        // InGame_PopupSound would show up here and not at compile time.
        popup.Object.SendMessage("Show_PopupSound");
        popup.Object.SendMessage("Hide_PopupSound");

        Assert.Equal([1, 2], PlayingPositions(player));
        Assert.All(player.m_SE_AudioSourceList.Skip(1).Take(2), s => Assert.Equal("SE_Big_Popup", s.Clip!.Name));
    }

    [Fact]
    public void PlayingAnEffectAllocatesNothing()
    {
        var (game, player) = GameWithPlayer();
        player.Set_StageSoundList(StageList("S1_SE_List", 1, 0.1f).GetComponent<StageSoundList>()!);
        // These rounds get one-time costs, such as compiling the methods on first use, out of the
        // way before the measurement. With 16 rounds neither remainder wraps; they only keep the
        // values below 24 and 28 if the rounds are raised.
        for (var i = 0; i < 16; i++)
        {
            player.Play_Common_SE((eSE)(i % 24));
            player.Play_Stage_SE((eSE_InGame)(i % 28));
        }

        // Gives sources time to come free, since an effect dropped by a full pool would not
        // measure a real start.
        game.Run(4);
        var allocated = AllocationMeasurement.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 4; i++)
            {
                player.Play_Common_SE((eSE)i);
                player.Play_Stage_SE((eSE_InGame)i);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheContentHasEveryCommonEffectInOrderAndRoutesSourcesToTheirGroups()
    {
        var (game, player) = GameWithPlayer();

        var effects = Enum.GetValues<eSE>();
        // Play_Common_SE's clips are looked up by the effect's number, so the list must follow the
        // enum's order. Cutting four characters turns eSE_Button into Button, which gives
        // SE_Button.
        Assert.Equal(effects.Select(e => "SE_" + e.ToString()[4..]), player.m_SE_Common_AudioClipList.Select(c => c.Name));
        Assert.All(player.m_SE_Common_AudioClipList, c => Assert.InRange(c.Length, 0.1f, 5f));
        Assert.Equal(SoundManager.BGM_Volume, player.m_BGM_AudioSource!.Output!.VolumeParameter);
        Assert.Equal(SoundContent.EffectSourceCount, player.m_SE_AudioSourceList.Count);
        Assert.All(player.m_SE_AudioSourceList, s => Assert.Equal(SoundManager.Effect_Volume, s.Output!.VolumeParameter));
        Assert.True(player.Object.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EveryStageNumbersItsSoundsFromZero()
    {
        int[] sizes = [28, 28, 42, 32, 27, 27, 31, 30, 35, 28, 27, 29, 38, 31, 33, 37, 32, 29, 30, 33];
        var names = Enum.GetNames<eSE_InGame>();

        for (var stage = 1; stage <= 20; stage++)
        {
            // The underscore after the number keeps stage 1 from also matching eSE_S10_. Going by
            // names, not values, matters because stages share the same numbers. GetNames orders by
            // value, so a gap or a repeat within a stage breaks the comparison.
            var values = names.Where(n => n.StartsWith($"eSE_S{stage}_", StringComparison.Ordinal))
                .Select(n => (int)Enum.Parse<eSE_InGame>(n));
            Assert.Equal(Enumerable.Range(0, sizes[stage - 1]), values);
            Assert.Equal(sizes[stage - 1], StageSoundBlocks.SizeOf(stage));
        }

        // The sizes add up to 627; a name that belongs to none of the 20 stages would make the
        // enum longer than that.
        Assert.Equal(sizes.Sum(), names.Length);
        Assert.Equal(0, (int)eSE_InGame.eSE_S1_Drawer);
        Assert.Equal(27, (int)eSE_InGame.eSE_S1_DoorOpen);
    }

    [Fact]
    public void WithoutAPlayerThereIsNothingToPlayAndNoLogLine()
    {
        var game = new TestGame();

        Assert.Null(SoundManager.GetInstance());
        Assert.Empty(game.Lines);
    }

    /// <summary>A stage list whose clip v is named "stage" + n + "_" + v.</summary>
    private static SceneObject StageList(string name, int stage, float length) =>
        StageSoundList.Create(name, Enumerable.Range(0, StageSoundBlocks.SizeOf(stage)).Select(v => new AudioClip($"stage{stage}_{v}", length)));
}
