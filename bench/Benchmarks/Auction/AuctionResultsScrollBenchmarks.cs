using BenchmarkDotNet.Attributes;
using Client.Auction;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sandbox.Content;

namespace Benchmarks.Auction;

/// <summary>
/// The auction house's search results holding 10,000 listings, scrolled a little every frame with
/// the recycling list, so rows leave and others are bound to listings each frame; every listing runs
/// its countdown text. The listings are the sample items, whose icons' atlases are loaded, as after
/// the first look at a page in the client. Goal: a scrolled frame far under 16 ms headless, and 0 B
/// allocated per frame once the rows exist.
/// </summary>
[MemoryDiagnoser]
public class AuctionResultsScrollBenchmarks
{
    const int Listings = 10_000;

    sealed class AuctionScene : ISceneBuilder
    {
        public int SceneId => 951;
        public string SceneName => "AuctionBench";
        public void Build(Scene scene, SceneContext context)
        {
            scene.CreateObject("AssetLoader").AddComponent<AssetLoader>(l => l.Wire(context.Channel(ServiceChannels.AssetLoader)));
            UIAuctionHouseBuilder.Build(UIKitScene.Add(scene, context), context);
        }
    }

    HeadlessHost _host = null!;
    UIScrollRect _list = null!;
    float _position = 1f, _step = -0.0004f;

    [GlobalSetup]
    public void Setup()
    {
        ClientContext.StartNew();
        var tables = SampleTables.Build();
        FileReader.TextSource = (_, _, file) => tables.GetValueOrDefault(file);
        DatabaseManager.Load();
        var items = Enumerable.Range(1, ushort.MaxValue).Select(id => (ushort)id).Where(id => DatabaseManager.GetItemInfo(id) is not null).ToArray();
        StoreIcons(items);
        _host = HeadlessHost.Create();
        _host.Runtime.Screen.SetSize(1920, 1080);
        _host.Scenes.Register(new AuctionScene());
        _host.LoadScene(951);
        _host.Step(3);
        var house = _host.Runtime.Objects.FindObjectOfType<UIAuctionHouse>(includeInactive: true)!;
        house.Window.Show();
        house.Search.SearchListTab.IsOn = true;
        _host.Step(3);
        _list = house.Search.SearchList;
        double now = _host.Runtime.Time.Time;
        var models = new List<UIScrollViewItem>(Listings);
        for (int i = 0; i < Listings; i++)
        {
            var item = new Item(items[i % items.Length]) { Level = (byte)(i % 15), Durability = 40 };
            models.Add(new AuctionListing
            {
                Id = (uint)i + 1, Item = item, Currency = Item.Get(14, 15), Price = 250L * (i % 400 + 1), Time = 3600 + i * 37L, Tick = now,
                OwnerName = "Aldric", NameText = "Listing " + i, OwnerText = "Seller: Aldric",
            });
        }
        _list.AddItems(models);
        // Every row exists and every listing's text was made once: what is measured is the scrolling.
        for (int i = 0; i < 3000; i++)
            ScrolledFrame();
    }

    /// <summary>Every sample item's icon in the atlas its requests name, as the loader keeps them once loaded.</summary>
    static void StoreIcons(IEnumerable<ushort> items)
    {
        foreach (var bundle in items.Select(id => new SpriteLoaderData().FillItem(id)).GroupBy(icon => icon.BundleId))
        {
            var texture = new TextureData(bundle.Key, new Texture(bundle.Key, 64, 64));
            var description = new SpriteAtlasDescription();
            description.Sprites.AddRange(bundle.Select(icon => icon.SpriteName).Distinct().Select(name => new SpriteAtlasEntry { Name = name, W = 64, H = 64 }));
            AssetManager.AddStoredSprite(bundle.Key, SpriteAtlasData.Create(bundle.Key, texture, description, "Icons/"));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The same frame without scrolling, for comparison.</summary>
    [Benchmark(Baseline = true)]
    public void QuietFrame() => _host.Step();

    [Benchmark]
    public void ScrolledFrame()
    {
        _position += _step;
        if (_position <= 0f || _position >= 1f)
            _step = -_step;
        _list.VerticalNormalizedPosition = Math.Clamp(_position, 0f, 1f);
        _host.Step();
    }
}
