/*
 * Checks how LoginText fills the placeholders of a table text, and what it shows when the id or
 * the format is unusable. Both tests read the small table set loaded by the field initialiser.
 */
using Client.Data;
using Client.Login;
using Client.Tests.Data;

namespace Client.Tests.Login;

public sealed class LoginTextTests
{
    const int Broken = 9100;
    /// <summary>
    /// Left out of the table on purpose, so FormatOr has to use its fallback.
    /// </summary>
    const int Missing = 9101;

    readonly TableSet _tables = new TableSet()
        .WithTexts(LanguageFile.Text, (LoginTextId.ChannelMoveContent, "Move to {0}?<br>Really?"), (Broken, "Wait {0 seconds"))
        .Load();

    [Fact]
    public void A_single_text_argument_fills_the_text_and_is_never_taken_for_the_fallback()
    {
        Assert.Equal("Move to Sarvia 2?\nReally?", LoginText.Format(LoginTextId.ChannelMoveContent, "Sarvia 2"));
        // The argument 3 goes into the table text; had the fallback been taken, the result would
        // read "unused 3".
        Assert.Equal("Move to 3?\nReally?", LoginText.FormatOr(LoginTextId.ChannelMoveContent, "unused {0}", 3));
        Assert.Equal("Later 3", LoginText.FormatOr(Missing, "Later {0}", 3));
    }

    [Fact]
    public void A_downloaded_text_with_broken_braces_is_shown_as_written()
    {
        // The unclosed brace is no valid format item, so the raw text comes back instead of a
        // FormatException.
        Assert.Equal("Wait {0 seconds", LoginText.Format(Broken, 5));
        Assert.Equal("Wait {0 seconds", LoginText.FormatOr(Broken, "Wait {0} seconds", 5));
    }
}
