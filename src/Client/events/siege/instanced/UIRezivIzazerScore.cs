/*
 * Fills a result window from the server's score message and opens it. HandleScore is registered at
 * creation and removed at destruction, and it needs the parts that Wire hands over. A single title
 * line tells both outcomes apart by its text and colour, and each message rewrites all the lines.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The reziv izazer's result: won or lost, and the experience, dram and points it paid.
/// Its handler lives as long as the window, so the result opens it wherever it is.</summary>
internal sealed class UIRezivIzazerScore : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _title = null!;
    [RequiredReference] Text _experience = null!;
    [RequiredReference] Text _dram = null!;
    [RequiredReference] Text _points = null!;

    public void Wire(UIWindow window, Text title, Text experience, Text dram, Text points) =>
        (_window, _title, _experience, _dram, _points) = (window, title, experience, dram, points);

    public UIWindow Window => _window;

    protected override void OnCreated() => PacketReceiver.RegisterCallback(PacketCode.EVENT_REZIV_IZAZER_SCORE, HandleScore);

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.EVENT_REZIV_IZAZER_SCORE, HandleScore);

    void HandleScore(InPacket packet)
    {
        bool success = packet.GetUInt8() != 0;
        long experience = packet.GetInt64();
        // Dram is 64 bits wide in this message, so reading 32 would leave the points to be taken
        // from its second half.
        long dram = packet.GetInt64();
        int points = packet.GetInt32();
        _title.Value = TextManager.GetText(success ? 1047 : 1048);
        _title.Color = ItemColorType.GetColor(success ? ItemColorType.EXCELLENT : ItemColorType.LOW_LEVEL);
        // The amounts become text through CurrencyConverter first, so the format strings receive
        // strings here and not numbers.
        _experience.Value = TextFormat.Format(TextManager.GetText(1049), CurrencyConverter.ConvertToString(experience));
        _dram.Value = TextFormat.Format(TextManager.GetText(1050), CurrencyConverter.ConvertToString(dram));
        _points.Value = TextFormat.Format(TextManager.GetText(1051), CurrencyConverter.ConvertToString(points));
        _window.Show();
    }
}
