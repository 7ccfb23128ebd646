using Client.Core;
using Client.Login;
using Sandbox.Login;

namespace Client.Tests.Login.Reconnect;

/// <summary>The connect server's announcements, end to end: asked for per scene, shown page by page with
/// pictures downloaded from the Sandbox's web server, and a picture that fails.</summary>
public sealed class NoticeTests
{
    // Downloads run on wall-clock time while the test's clock runs faster: their waits are long in game time.
    const double DownloadSeconds = 300;

    static UINotice Notice(LoginRoad road) => road.Find<UINotice>() ?? throw new InvalidOperationException("no notice window");

    static int Failures(LoginRoad road, uint id) => road.Log.Count(l => l.Contains($"Announcement {id}:", StringComparison.Ordinal));

    /// <summary>
    /// The board once the client's link to the connect server is up: the login form shows before
    /// the link is opened (by the login scene's own request), and a push before that reaches nobody.
    /// </summary>
    static NoticeBoard Listening(LoginRoad road)
    {
        var board = road.Sandbox.Notices;
        road.RunUntil(() => board.Requests.Contains((byte)SceneIds.Login), what: "the login scene did not ask for its announcements");
        return board;
    }

    [Fact]
    public async Task The_login_scenes_announcements_show_page_by_page_with_their_pictures()
    {
        await using var road = LoginRoad.Start(s => s.Notices.Scenes[SceneIds.Login] = [(1, s.Notices.PictureUrl(1)), (2, s.Notices.PictureUrl(2))]);
        road.ReachLoginForm();
        var notice = Notice(road);
        var board = road.Sandbox.Notices;
        road.RunUntil(() => notice.IsOpen && notice.ShownPicture is not null, DownloadSeconds, "the first announcement did not show");
        Assert.Equal([1u, 2u], notice.Notices.Select(n => n.Id));
        Assert.True(notice.IsPagerShown);
        Assert.False(notice.IsSpinnerShown);
        Assert.Equal((1, 2), (notice.Page.CurrentPage, notice.Page.MaxPages));
        Assert.Equal(NoticeBoard.PictureWidth, notice.ShownPicture!.Width);
        Assert.DoesNotContain((byte)SceneIds.Update, board.Requests);
        Assert.Contains((byte)SceneIds.Login, board.Requests);

        // The page shows the spinner until its picture has come (which may be at once, when the
        // download beats the first look at it), never an empty frame, and then the picture.
        notice.Page.OnClickNext();
        road.RunUntil(() =>
        {
            Assert.True(notice.ShownPicture is not null || notice.IsSpinnerShown, "the second page showed neither its picture nor the spinner");
            return notice.ShownPicture is not null;
        }, DownloadSeconds, "the second picture did not show");
        Assert.Equal("Notice2", notice.ShownPicture!.Name);
        Assert.False(notice.IsSpinnerShown);
        notice.Page.OnClickPrevious();
        // Turning back shows the kept picture at once.
        Assert.False(notice.IsSpinnerShown);
        Assert.NotNull(notice.ShownPicture);
        Assert.Equal((1, 1), (board.DownloadsOf(1), board.DownloadsOf(2)));

        // More while it is open: appended after the shown ones.
        board.Push((7, board.PictureUrl(7)));
        road.RunUntil(() => notice.Notices.Count == 3, what: "the pushed announcement was not added");
        Assert.Equal(3, notice.Page.MaxPages);
        Assert.Equal(0, notice.CurrentNotice);
    }

    [Fact]
    public async Task One_announcement_hides_the_pager_and_a_picture_that_fails_keeps_the_spinner_and_is_tried_again()
    {
        await using var road = LoginRoad.Start(s => s.Notices.Scenes.Clear());
        road.ReachLoginForm();
        var notice = Notice(road);
        var board = Listening(road);
        Assert.False(notice.IsOpen);

        board.Push((9, board.MissingUrl));
        road.RunUntil(() => notice.IsOpen, what: "the announcement did not open the window");
        Assert.False(notice.IsPagerShown);
        road.RunUntil(() => notice.Notices[0].LoadingState == NoticeData.NotLoaded && Failures(road, 9) > 0,
            DownloadSeconds, "the failed download was not given up");
        Assert.True(notice.IsSpinnerShown);
        Assert.Null(notice.ShownPicture);

        // Showing it again starts a new download (which fails again, and may do so before the call
        // returns); the window can always be closed.
        int failures = Failures(road, 9);
        notice.HandlePageChanged(1);
        road.RunUntil(() => Failures(road, 9) > failures && notice.Notices[0].LoadingState == NoticeData.NotLoaded, DownloadSeconds,
            "showing the page again did not try the picture again");
        Assert.True(notice.IsSpinnerShown);
        road.Click(notice.GameObject.Transform.Find("TitleBar/Close")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        Assert.False(notice.IsOpen);

        // Announcements that arrive while it is closed replace the list.
        board.Push((3, board.PictureUrl(3)));
        road.RunUntil(() => notice.IsOpen && notice.ShownPicture is not null, DownloadSeconds, "the new announcement did not show");
        Assert.Equal([3u], notice.Notices.Select(n => n.Id));
    }

    [Fact]
    public async Task An_empty_announcement_message_opens_nothing()
    {
        await using var road = LoginRoad.Start(s => s.Notices.Scenes.Clear());
        road.ReachLoginForm();
        var notice = Notice(road);
        var board = Listening(road);
        board.Push();
        board.Push((4, board.PictureUrl(4)));
        road.RunUntil(() => notice.IsOpen, what: "the announcement after the empty one did not open the window");
        Assert.Single(notice.Notices);
    }
}
