/*
 * Feeds event messages and chat lines of several kinds to ChatManager and checks which of them the
 * strip shows, in what order and colour, and for how long. ChatManager is static, so it is
 * initialised before the strip is built, and a step has to follow the added lines before the strip
 * is read.
 */
using Client.Social;
using Client.Tests.Items.Windows;
using Engine;

namespace Client.Tests.Social.Events;

/// <summary>The event strip: event messages and system chat lines pass through it in their colours and fade; other lines stay in the chat.</summary>
public sealed class EventMessageTests : IDisposable
{
    readonly BagFixture _bag = new();
    readonly UIEventMessage _strip;

    public EventMessageTests()
    {
        ChatManager.Init();
        _strip = UIEventMessageBuilder.Build(_bag.Canvas);
        _bag.Step();
    }

    public void Dispose() => _bag.Dispose();

    [Fact]
    public void Event_messages_and_system_lines_show_newest_first_and_fade()
    {
        ChatManager.AddEventMessage("The gate opens.");
        ChatManager.AddMessage(ChatType.SystemSimple, string.Empty, "You gain 10 experience.", Color.White);
        ChatManager.AddMessage(ChatType.System, "Server", "Aldric slew the drake.", Color.Red);
        ChatManager.AddMessage(ChatType.Normal, "Brenna", "hello", Color.White);
        _bag.Step();
        // Of the four lines only two pass: the event message and the System line. SystemSimple and
        // Normal lines are left out, and the later arrival stands first.
        Assert.Equal(["Aldric slew the drake.", "The gate opens."], _strip.Lines);
        var rows = _strip.FixedContent.items;
        Assert.Equal(ChatManager.EventMessageColor, ((UIEventMessageItem)rows[1]).Text.Color);
        Assert.Equal(Color.Red, ((UIEventMessageItem)rows[0]).Text.Color);

        _bag.Host.Advance(UIEventMessageBuilder.DisplaySeconds + 2);
        Assert.Empty(_strip.Lines);
    }

    [Fact]
    public void The_oldest_line_falls_off_a_full_strip()
    {
        for (int i = 0; i <= UIEventMessageBuilder.Rows; i++)
            ChatManager.AddEventMessage("line " + i);
        _bag.Step();
        Assert.Equal(UIEventMessageBuilder.Rows, _strip.Lines.Count());
        Assert.DoesNotContain("line 0", _strip.Lines);
        Assert.Equal("line " + UIEventMessageBuilder.Rows, _strip.Lines.First());
    }
}
