/*
 * Sets DISPLAY to a made-up user's display, starts an XServer and checks, through the socket and
 * lock files X servers keep under /tmp, that a separate screen ran and was stopped.
 */
namespace Engine.Tests.Window;

/// <summary>The window test's screen: its own virtual one, whatever display the session has.</summary>
[Collection(XServer.Collection)]
public class XServerTests
{
    [WindowFact]
    public void With_a_display_of_the_users_the_test_still_starts_a_virtual_screen_of_its_own_and_stops_it()
    {
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        const string users = ":4242";
        Environment.SetEnvironmentVariable("DISPLAY", users);
        try
        {
            string display;
            // The inner block disposes the server before the lock file is checked; the display
            // name is copied out to outlive it.
            using (var x = XServer.Start())
            {
                display = x.Display;
                Assert.NotEqual(users, display);
                Assert.True(File.Exists($"/tmp/.X11-unix/X{display.TrimStart(':')}"), "the virtual screen has no socket");
            }
            Assert.False(File.Exists($"/tmp/.X{display.TrimStart(':')}-lock"), "the virtual screen was left running");
        }
        finally
        {
            // The variable belongs to the whole test process, so it is restored even when an
            // assertion fails.
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }
}
