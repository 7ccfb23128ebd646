/*
 * Checks that cached countdown texts share a single language listener, and that a language change
 * drops both the texts and that listener until a text is next asked for.
 */
using Client.Auction;
using Client.Data;
using Client.Tests.Core;
using Client.Tests.Data.Language;
using Client.Tests.UI;

namespace Client.Tests.Auction;

public sealed class AuctionTimeTests : IDisposable
{
    readonly TextAssets _texts = new();
    readonly KitFixture _kit;

    public AuctionTimeTests()
    {
        _texts.SampleLanguages().LoadAll();
        _kit = new KitFixture();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void The_countdown_texts_listen_for_a_change_of_language_only_while_they_are_kept()
    {
        // Counted relative to the start, since other objects may listen for the same event.
        int before = ContextListeners.Of("OnChangeLanguage");
        Assert.Equal("10 minutes", AuctionTime.Text(600));
        // 600 and 3601 seconds give two cached texts but still one listener.
        AuctionTime.Text(3601);
        Assert.Equal(2, AuctionTime.CachedTexts);
        Assert.Equal(before + 1, ContextListeners.Of("OnChangeLanguage"));

        LanguageManager.ChangeLanguage("Spanish", false);
        Assert.Equal(0, AuctionTime.CachedTexts);
        Assert.Equal(before, ContextListeners.Of("OnChangeLanguage"));
        Assert.NotEqual("10 minutes", AuctionTime.Text(600));
        Assert.Equal(before + 1, ContextListeners.Of("OnChangeLanguage"));
    }
}
