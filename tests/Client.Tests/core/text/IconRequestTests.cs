/*
 * Checks how the icon methods on Image turn into sprite requests on the asset loader channel. The
 * constructor builds the image, puts Heard on the channel and only then adds the loader. Heard
 * notes each request together with the image's alpha at that moment, and the tests call an icon
 * method and read both lists.
 */
using Client.Core;
using Client.Tests.Data;
using Engine;
using Engine.UI;

namespace Client.Tests.Core;

public sealed class IconRequestTests : IDisposable
{
    readonly TableSet _tables = new TableSet().With("SkillInfo").Load();
    readonly HeadlessHost _host = HeadlessHost.Create();
    readonly List<SpriteLoaderData> _requests = new();
    readonly List<float> _alphaWhenAsked = new();
    readonly Image _image;
    readonly AssetLoaderEventChannelSO _channel;

    public IconRequestTests()
    {
        _image = _host.CreateObject("Icon").AddComponent<Image>();
        _channel = _host.Channel(ServiceChannels.AssetLoader);
        // Heard before the loader, which may answer at once.
        _channel.OnEventRaised += Heard;
        _host.CreateObject("Loader").AddComponent<AssetLoader>(l => l._assetLoaderEvent = _channel);
    }

    void Heard(AssetLoaderParam request)
    {
        // The cast lets only sprite requests through; another kind of load on this channel would
        // throw here.
        _requests.Add((SpriteLoaderData)request.Data!);
        _alphaWhenAsked.Add(_image.Color.A);
    }

    // The channel can outlive the host: a listener left on it would hear later tests' loads.
    public void Dispose()
    {
        _channel.OnEventRaised -= Heard;
        _host.Dispose();
    }

    /// <summary>
    /// Each row holds a label for failure messages, the call, and the expected bundle, folder,
    /// atlas and sprite. An id is joined to a prefix, so 7 gives Buff_7, while a name such as Boss
    /// is passed on unchanged.
    /// </summary>
    public static TheoryData<string, Action<Image>, string, string, string, string> Icons => new()
    {
        { "buff", i => i.SetBuffIcon(7), "icon_buff", "Icons/", "BuffAtlas", "Buff_7" },
        { "upgrade", i => i.SetUpgradeIcon(3), "icon_upgrade", "Icons/", "UpgradeAtlas", "Upgrade_3" },
        { "monster", i => i.SetMonsterIcon(12, null), "icon_monster", "Icons/", "MonsterAtlas", "Monster_12" },
        { "monster by name", i => i.SetMonsterIcon("Boss"), "icon_monster", "Icons/", "MonsterAtlas", "Boss" },
        { "ribbon", i => i.SetShopRibbonIcon("New"), "shop_ribbon", "ShopItemRibbons/", "Ribbons", "New" },
        { "tournament", i => i.SetTournamentRewardIcon("Cup"), "tournament_rewards", "Icons/", "TournamentRewardsAtlas", "Cup" },
        { "achievement", i => i.SetAchievementIcon("A1"), "achievements", "Icons/", "AchievementsAtlas", "A1" },
        { "daily", i => i.SetDailyIcon("D1"), "dailies", "Icons/", "DailiesAtlas", "D1" },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icon_requests_name_their_atlas_and_hide_the_image_until_the_sprite_arrives(string kind, Action<Image> ask,
        string bundle, string folder, string atlas, string sprite)
    {
        ask(_image);
        var request = Assert.Single(_requests);
        Assert.Equal((bundle, folder, atlas, sprite), (request.BundleId, request.Path, request.Asset, request.SpriteName));
        Assert.True(request.IsAlpha, kind);
        Assert.Same(_image, request.Image);
        // The alpha was already 0 when the request was raised. Hiding the image afterwards would
        // also hide a sprite that the loader delivers at once.
        Assert.Equal([0f], _alphaWhenAsked);
    }

    [Fact]
    public void Gem_sockets_keep_the_old_sprite_visible_and_unknown_skills_queue_nothing()
    {
        _image.SetGemSocketIcon(4);
        Assert.Equal(("icon_gem_socket", "4"), (_requests[0].BundleId, _requests[0].SpriteName));
        Assert.Equal([1f], _alphaWhenAsked);

        // The skill table has no row for 999, so the count stays at the one gem request, yet the
        // image is still made transparent.
        _image.SetSkillIcon(999);
        Assert.Single(_requests);
        Assert.Equal(0f, _image.Color.A);

        _image.SetItemIcon((Client.Data.Item?)null);
        Assert.Single(_requests);
    }
}
