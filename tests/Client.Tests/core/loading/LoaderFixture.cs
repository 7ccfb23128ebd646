/*
 * Sets up what the loading tests share: a headless host, an AssetLoader wired to its channel, and
 * bundles built in memory. AssetManager is static, so it is cleared both before and after use to
 * keep bundles from leaking between tests.
 */
using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.Core.Loading;

/// <summary>A host with an asset loader, and helpers to register bundles of templates.</summary>
public sealed class LoaderFixture : IDisposable
{
    public LoaderFixture()
    {
        // Clearing comes first, as a test class registers its own bundles after this constructor
        // has run.
        AssetManager.Clear();
        ServiceComponents.Register();
        Host = HeadlessHost.Create();
        // Template reads run on pool threads; each frame waits for them.
        Host.WaitForBackgroundWork();
        ErrorSprite = Sprite.FromTexture(new Texture("error", 1, 1), "error");
        Loader = Host.CreateObject("AssetLoader").AddComponent<AssetLoader>(l =>
        {
            l._assetLoaderEvent = Host.Channel(ServiceChannels.AssetLoader);
            l._errorSprite = ErrorSprite;
        });
    }

    public HeadlessHost Host { get; }
    public AssetLoader Loader { get; }
    public Sprite ErrorSprite { get; }

    /// <summary>
    /// Packs the pairs into a real archive and opens it again, so tests read entries through the
    /// same archive code as ready-made bundle bytes.
    /// </summary>
    public static ContentBundle Bundle(string name, params (string Path, string Text)[] entries)
    {
        var writer = new BundleWriter();
        foreach (var (path, text) in entries) writer.Add(path, text);
        return new ContentBundle(name, BundleArchive.Open(new MemoryStream(writer.Build()), name));
    }

    public static ContentBundle Bundle(string name, byte[] content) =>
        new(name, BundleArchive.Open(new MemoryStream(content), name));

    public void Dispose()
    {
        Host.Dispose();
        AssetManager.Clear();
    }
}
