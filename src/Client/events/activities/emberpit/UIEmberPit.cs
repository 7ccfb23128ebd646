using Client.Core;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Events.Activities;

/// <summary>The ember pit's result: the ranked players with score, experience and dram, and the own
/// result apart. The server's ranking opens it; its handler lives as long as the window.</summary>
internal sealed class UIEmberPit : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Transform Content = null!;
    [RequiredReference] UITemplate _template = null!;
    [RequiredReference] UIEmberPitRanking MyRanking = null!;

    public void Wire(UIWindow window, Transform content, UITemplate template, UIEmberPitRanking myRanking) =>
        (_window, Content, _template, MyRanking) = (window, content, template, myRanking);

    public UIWindow Window => _window;
    public UIEmberPitRanking Own => MyRanking;

    /// <summary>The ranking's lines now, in rank order.</summary>
    public IEnumerable<UIEmberPitRanking> Rows =>
        Content.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed).Select(g => g.GetComponent<UIEmberPitRanking>()).OfType<UIEmberPitRanking>();

    protected override void OnCreated() => PacketReceiver.RegisterCallback(PacketCode.EVENT_EMBER_PIT_RANKING, HandleRanking);

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.EVENT_EMBER_PIT_RANKING, HandleRanking);

    /// <summary>The most ranked lines the window lists.</summary>
    public const int MaxLines = 50;

    void HandleRanking(InPacket packet)
    {
        CleanRanking();
        byte myRank = packet.GetUInt8();
        // An entry is a text's end byte, a score, experience and dram at least; lines past the window's
        // last are read past, so the own entry after them stays in place.
        int count = packet.GetCount8(21);
        for (int k = 0; k < count; k++)
        {
            if (k < MaxLines)
                AddRanking(k, packet);
            else
                UIEmberPitRanking.SkipInformation(packet);
        }
        SetMyRanking(myRank, packet);
        _window.Show();
    }

    void CleanRanking()
    {
        foreach (var child in Content.Children.ToList())
        {
            // Gone at once, not at the frame's end, so the new lines are the only ones.
            child.SetParent(null);
            Destroy(child.GameObject);
        }
    }

    void AddRanking(int rank, InPacket packet)
    {
        var copy = _template.Instantiate(Content);
        if (copy.GetComponent<UIEmberPitRanking>() is not { } line)
        {
            Destroy(copy);
            return;
        }
        line.SetInformation(rank, packet);
    }

    void SetMyRanking(int rank, InPacket packet) => MyRanking.SetInformation(rank, packet);
}
