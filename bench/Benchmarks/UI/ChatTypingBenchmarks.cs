using BenchmarkDotNet.Attributes;
using Client.Social;
using Client.UI;
using Engine;

namespace Benchmarks.UI;

/// <summary>
/// Typing in the chat line: one key a frame into the focused line until it holds the longest line the
/// chat allows, then Return sends it and the line empties. One operation is the whole line, so the
/// cost of a frame is the mean over its <see cref="UIChat.InputLimit"/> + 1 frames.
/// Goal: a frame of typing or sending under 1 ms headless, the same with a long line as with a short one.
/// </summary>
[MemoryDiagnoser]
public class ChatTypingBenchmarks
{
    sealed class ChatScene : ISceneBuilder
    {
        public int SceneId => 951;
        public string SceneName => "ChatTypingBench";
        public void Build(Scene scene, SceneContext context) => UIChatBuilder.Build(UIKitScene.Add(scene, context), context);
    }

    HeadlessHost _host = null!;
    UIChat _chat = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        _host.Runtime.Screen.SetSize(1920, 1080);
        _host.Scenes.Register(new ChatScene());
        _host.LoadScene(951);
        _host.Step(3);
        _chat = _host.Runtime.Objects.FindObjectOfType<UIChat>()!;
        for (int i = 0; i < 200; i++)
            ChatManager.AddMessage(ChatType.Normal, "Aldric", "a line already in the chat " + i, Color.White);
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A frame with the chat line untouched, for comparison (one frame, not a line's worth).</summary>
    [Benchmark(Baseline = true)]
    public void QuietFrame() => _host.Step();

    [Benchmark(OperationsPerInvoke = UIChat.InputLimit + 1)]
    public void TypeAndSendTheLongestLine()
    {
        if (!_chat.Input.IsFocused)
        {
            Press(KeyCode.Return);
        }
        for (int i = 0; i < UIChat.InputLimit; i++)
        {
            _host.Input.AddTypedChar((char)('a' + i % 26));
            _host.Step();
        }
        Press(KeyCode.Return);
        if (_chat.Input.Text.Length != 0)
            throw new InvalidOperationException("Return did not send the line");
    }

    void Press(KeyCode key)
    {
        _host.Input.SetKey(key, true);
        _host.Step();
        _host.Input.SetKey(key, false);
    }
}
