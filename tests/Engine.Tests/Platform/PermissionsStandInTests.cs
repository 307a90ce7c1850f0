namespace RoomEscape.Engine.Tests.Platform;

public sealed class PermissionsStandInTests
{
    private const string Storage = "android.permission.READ_EXTERNAL_STORAGE";

    [Theory]
    [InlineData(PermissionAnswer.Grant, "granted", true)]
    [InlineData(PermissionAnswer.Refuse, "refused", false)]
    public void A_configured_answer_arrives_at_the_next_frame_and_is_remembered(PermissionAnswer answer, string expected, bool grantedAfter)
    {
        var loop = new GameLoop();
        // GrantedByDefault is off so that the permission starts out missing and the request has
        // something to change.
        var permissions = new PermissionsStandIn(loop) { GrantedByDefault = false, RequestAnswer = answer };
        var answers = new List<string>();

        Assert.False(permissions.IsGranted(Storage));
        permissions.Request(Storage, p => answers.Add("granted " + p), p => answers.Add("refused " + p));
        Assert.Empty(answers);
        loop.Step(1 / 60.0);

        Assert.Equal([$"{expected} {Storage}"], answers);
        Assert.Equal(grantedAfter, permissions.IsGranted(Storage));
    }

    [Fact]
    public void The_host_answers_one_pending_question_and_a_second_request_meanwhile_is_refused()
    {
        var loop = new GameLoop();
        var permissions = new PermissionsStandIn(loop) { GrantedByDefault = false, RequestAnswer = PermissionAnswer.AskHost };
        var answers = new List<string>();

        permissions.Request(Storage, p => answers.Add("granted"), p => answers.Add("refused"));
        // Sent while the storage question is still open, so it is refused with a warning and does
        // not replace that question.
        permissions.Request("android.permission.CAMERA", p => answers.Add("camera granted"), p => answers.Add("camera refused"));
        loop.Step(1 / 60.0);
        Assert.Equal(Storage, permissions.PendingQuestion);
        Assert.Equal(["camera refused"], answers);
        Assert.Equal(1, loop.Log.WarningCount);

        // The host answers from another thread. Join guarantees the answer was given before the
        // next check, which shows that the callback still waits for a frame.
        var host = new Thread(() => permissions.AnswerQuestion(granted: true));
        host.Start();
        host.Join();
        Assert.Equal(["camera refused"], answers);
        loop.Step(1 / 60.0);

        Assert.Equal(["camera refused", "granted"], answers);
        Assert.Null(permissions.PendingQuestion);
        Assert.True(permissions.IsGranted(Storage));
    }
}
