/*
 * Turns the server's score message into the contents of a result window and opens it. Wire hands
 * over the window and its parts, creation registers HandleScore for the message, and destruction
 * removes it. Each message overwrites all the shown values, so nothing of an earlier result
 * remains.
 */
using Client.Data;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The reziv adodor's result: won or lost, and the experience, dram and points it paid.</summary>
internal sealed class UIRezivAdodorScore : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _success = null!;
    [RequiredReference] GameObject _fail = null!;
    [RequiredReference] Text _experience = null!;
    [RequiredReference] Text _dram = null!;
    [RequiredReference] Text _points = null!;

    public void Wire(UIWindow window, GameObject success, GameObject fail, Text experience, Text dram, Text points) =>
        (_window, _success, _fail, _experience, _dram, _points) = (window, success, fail, experience, dram, points);

    public UIWindow Window => _window;

    protected override void OnCreated() => PacketReceiver.RegisterCallback(PacketCode.EVENT_REZIV_ADODOR_SCORE, HandleScore);

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.EVENT_REZIV_ADODOR_SCORE, HandleScore);

    void HandleScore(InPacket packet)
    {
        // The reads follow the message's layout: one byte, a 64-bit experience, then two 32-bit
        // values. Another order or width would shift what follows; dram is 32 bits wide here,
        // unlike in the izazer's message.
        bool success = packet.GetUInt8() != 0;
        long experience = packet.GetInt64();
        int dram = packet.GetInt32();
        int points = packet.GetInt32();
        _success.SetActive(success);
        _fail.SetActive(!success);
        _experience.Value = TextFormat.Format(TextManager.GetText(1055), experience);
        _dram.Value = TextFormat.Format(TextManager.GetText(1056), dram);
        _points.Value = TextFormat.Format(TextManager.GetText(1057), points);
        _window.Show();
    }
}
