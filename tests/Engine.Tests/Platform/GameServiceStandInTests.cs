namespace RoomEscape.Engine.Tests.Platform;

public sealed class GameServiceStandInTests
{
    [Fact]
    public void Submissions_are_answered_next_frame_fail_while_signed_out_and_persist_in_the_data_folder()
    {
        using var folder = new TempFolder();
        var loop = new GameLoop();
        var service = new GameServiceStandIn(loop, folder.Path);
        var answers = new List<string>();

        // Asked before SignIn, so it is refused, although its answer arrives in the same frame as
        // the successful sign-in.
        service.UnlockAchievement("stage-1", r => answers.Add($"unlock {r.Succeeded} {r.Message}"));
        service.SignIn(signedIn => answers.Add($"signed in {signedIn}"));
        service.SubmitScore("board", 3000, r => answers.Add($"score {r.Succeeded}"));
        service.SubmitScore("board", 6000, r => answers.Add($"score {r.Succeeded}"));
        service.SubmitScore("board", 4000, r => answers.Add($"score {r.Succeeded}"));
        service.UnlockAchievement("stage-1", r => answers.Add($"unlock {r.Succeeded}"));
        Assert.Empty(answers);
        loop.Step(1 / 60.0);

        Assert.Equal(["unlock False no player is signed in", "signed in True", "score True", "score True", "score True", "unlock True"], answers);
        var reopened = new GameServiceStandIn(new GameLoop(), folder.Path);
        Assert.True(reopened.IsSignedIn);
        Assert.Equal(["stage-1"], reopened.UnlockedAchievements);
        // Of 3000, 6000 and 4000 the highest is kept, not the last one sent.
        Assert.Equal(6000, reopened.BestScores["board"]);
        Assert.Equal([GameServiceStandIn.FileName], folder.Files());

        service.ShowLeaderboard();
        Assert.Equal(GameServiceScreen.Leaderboard, service.CurrentScreen);
        service.CloseScreen();
        loop.Step(1 / 60.0);
        Assert.Equal(GameServiceScreen.None, service.CurrentScreen);
    }

    [Fact]
    public void An_unreadable_state_file_is_kept_aside_and_the_service_starts_signed_out()
    {
        using var folder = new TempFolder();
        // The text stops inside the word true, so it is not valid JSON.
        File.WriteAllText(folder.File(GameServiceStandIn.FileName), "{ \"format\": \"roomescape-game-service\", \"version\": 1, \"signedIn\": tr");
        var loop = new GameLoop();

        var service = new GameServiceStandIn(loop, folder.Path);

        Assert.False(service.IsSignedIn);
        Assert.Equal(1, loop.Log.ErrorCount);
        Assert.Equal([GameServiceStandIn.FileName + ".corrupt"], folder.Files());
    }
}
