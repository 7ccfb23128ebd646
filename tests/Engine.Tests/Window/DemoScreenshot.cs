/*
 * Starts the demo executable as a child process on a virtual X display, has it save a PNG under a
 * name unique to the call, and returns the decoded pixels.
 */
namespace Engine.Tests.Window;

public static class DemoScreenshot
{
    /// <summary>Runs a named demo scene for some frames on the virtual screen and reads its last frame.</summary>
    public static PngImage Take(XServer x, string scene, int frames)
    {
        var path = Path.Combine(Path.GetTempPath(), $"{scene}-{frames}-{Guid.NewGuid():N}.png");
        try
        {
            var result = GameProcess.Run(
                ["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", path, "--silent"],
                x.Environment(), TimeSpan.FromSeconds(120), GameProcess.DemosDll());
            // Checked before the file is read, so a failed run shows its own error output rather
            // than a missing file.
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.DoesNotContain("did not compile", result.Output + result.Error);
            return PngImage.Decode(File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
