using BenchmarkDotNet.Attributes;
using Client.Social;
using Client.UI;
using Engine;

namespace Benchmarks.UI;

/// <summary>
/// A chat flood: a thousand lines a second reach the maximised chat panel, which already lists five
/// thousand, so one frame at 60 frames a second takes 17 new lines, lists them, scrolls to the end
/// and draws the interface.
/// Goal: such a frame under 2 ms headless.
/// </summary>
[MemoryDiagnoser]
public class ChatFloodBenchmarks
{
    const int LinesPerFrame = 17;

    sealed class ChatScene : ISceneBuilder
    {
        public int SceneId => 950;
        public string SceneName => "ChatBench";
        public void Build(Scene scene, SceneContext context) => UIChatBuilder.Build(UIKitScene.Add(scene, context), context);
    }

    HeadlessHost _host = null!;
    int _line;

    /// <summary>Whether the lines are of the tab shown (listed) or of another one (only filed and blinking).</summary>
    [Params(true, false)]
    public bool Listed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        _host.Runtime.Screen.SetSize(1920, 1080);
        _host.Scenes.Register(new ChatScene());
        _host.LoadScene(950);
        _host.Step(3);
        for (int i = 0; i < 5000; i++)
            ChatManager.AddMessage(ChatType.Normal, "Aldric", "a line of the flood number " + i, Color.White);
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The same frame without new lines, for comparison.</summary>
    [Benchmark(Baseline = true)]
    public void QuietFrame() => _host.Step();

    [Benchmark]
    public void FloodFrame()
    {
        var type = Listed ? ChatType.Normal : ChatType.Global;
        for (int i = 0; i < LinesPerFrame; i++)
            ChatManager.AddMessage(type, "Brenna", "spam spam spam <b>spam</b> " + _line++, Color.White);
        _host.Step();
    }
}
