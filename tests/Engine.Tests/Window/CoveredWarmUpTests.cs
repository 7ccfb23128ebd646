using Engine.Raylib;
using Engine.UI;

namespace Engine.Tests.Window;

/// <summary>The loading screen's last picture, held over the world's first frames while they still draw things for the first time.</summary>
public class CoveredWarmUpTests
{
    [Fact]
    public void The_cover_stays_while_the_frame_before_uploaded_something_and_for_four_frames_at_most()
    {
        var warmUp = new CoveredWarmUp();
        var cover = new UIDrawList();
        cover.AddQuad(new Rect(0, 0, 1280, 720), null, default, Color.Black);
        warmUp.Covered(cover);

        // The first frame after the cover is always held; then only while the one before uploaded.
        var held = warmUp.Uncovered(showsWorld: true);
        Assert.NotNull(held);
        Assert.Equal(cover.Vertices.ToArray(), held!.Vertices.ToArray());
        Upload();
        Assert.Same(held, warmUp.Uncovered(showsWorld: true));
        Assert.Null(warmUp.Uncovered(showsWorld: true));
        Upload();
        Assert.Null(warmUp.Uncovered(showsWorld: true));

        // A world that keeps uploading is shown after four held frames.
        warmUp.Covered(cover);
        int frames = 0;
        while (warmUp.Uncovered(showsWorld: true) is not null)
        {
            frames++;
            Upload();
        }
        Assert.Equal(4, frames);

        // Nothing is held when the frame shows no world (another opaque screen) or no cover came first.
        warmUp.Covered(cover);
        Assert.Null(warmUp.Uncovered(showsWorld: false));
        Assert.Null(warmUp.Uncovered(showsWorld: true));
    }

    static void Upload() => DrawWork.Done(DrawWork.Kind.MeshUpload, DrawWork.Start());
}
