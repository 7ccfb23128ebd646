using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>A row of the mirror list: the mirror's name and, when the mirror asks for it, its round
/// trip measured once a second.</summary>
internal sealed class UIChannelMirrorItem : ChannelRow
{
    const int PingColor = 10;
    const int EchoTimeoutMs = 1000;
    const string NoTime = "--";

    Text _ping = null!;

    long _lastPing;

    public long LastPing => _lastPing;

    public string PingText => _ping.Value;

    internal void Wire(Text ping) => _ping = ping;

    protected override void OnCreated()
    {
        base.OnCreated();
        _ping.SetColorId(PingColor);
    }

    public void SetData(ChannelMirrorData mirror, bool on)
    {
        Id = mirror.Id;
        _name.Value = Format(LoginTextId.MirrorName, mirror.Name);
        ShowPing(NoTime);
        SetOn(on);
        if (mirror.IsPing) StartRoutine(UpdatePingTextC(mirror.Ip));
    }

    /// <summary>Echoes the mirror's first address once a second, without end, while the row exists.</summary>
    public IEnumerator<Wait> UpdatePingTextC(string address)
    {
        // The lookup runs off the main thread: a resolver that does not answer must not stop the frame.
        var lookup = Task.Run(() => Dns.GetHostAddressesAsync(address));
        yield return Wait.Until(() => lookup.IsCompleted);
        // A name that does not resolve (or is no name at all) leaves the text as it is.
        if (lookup.IsFaulted) _ = lookup.Exception; // observed: a failed lookup is an expected answer
        var target = lookup.IsCompletedSuccessfully ? lookup.Result.FirstOrDefault() : null;
        if (target is null) yield break;
        while (true)
        {
            using var echo = new Ping();
            Task<PingReply> reply;
            try
            {
                reply = echo.SendPingAsync(target, EchoTimeoutMs);
            }
            catch (Exception e) when (e is PingException or InvalidOperationException or NotSupportedException)
            {
                yield break;
            }
            yield return Wait.Until(() => reply.IsCompleted);
            // A platform that cannot echo at all leaves the text as it is.
            if (!reply.IsCompletedSuccessfully) yield break;
            _lastPing = reply.Result.Status == IPStatus.Success ? reply.Result.RoundtripTime : 0;
            ShowPing(_lastPing < 1 ? NoTime : _lastPing.ToString(CultureInfo.InvariantCulture));
            yield return Wait.RealSeconds(1);
        }
    }

    void ShowPing(string time)
    {
        _ping.Value = Format(LoginTextId.MirrorPing, time);
    }

    static string Format(int textId, string value) => LoginText.FormatOr(textId, "{0}", value);
}
