using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The cost lines the castle windows show and the three looks of their buttons.</summary>
internal static class ArkCosts
{
    /// <summary>The button state byte: 0 acts, 1 dimmed, 2 hidden; anything else leaves the widget as it was.</summary>
    public const byte Enabled = 0, Dimmed = 1, Hidden = 2;

    /// <summary>One cost line: a currency item, the amount and the palette colour of the amount.</summary>
    public readonly record struct CurrencyData(ushort Item, long Amount, byte ColorId);

    public static CurrencyData Read(InPacket packet) => new(packet.GetUInt16(), packet.GetInt64(), packet.GetUInt8());

    /// <summary>The most cost lines an area shows; a longer list is read past.</summary>
    public const int MaxLines = 8;

    /// <summary>A count byte and that many cost lines.</summary>
    public static List<CurrencyData> ReadList(InPacket packet)
    {
        return packet.ReadList(packet.GetCount8(11), MaxLines, Read);
    }

    /// <summary>Each line as a currency row taken from the pool under <paramref name="content"/>.</summary>
    public static void Show(UIPool pool, Transform content, IEnumerable<CurrencyData> lines)
    {
        foreach (var line in lines)
        {
            if (pool.Get(content)?.GetComponentInChildren<UICurrency>(includeInactive: true) is not { } row)
                return;
            row.SetCurrency(line.Item);
            row.SetValue(line.Amount);
            row.SetColorId(line.ColorId);
        }
    }

    /// <summary>Applies a button state byte to a group; true when the state lets the button act.</summary>
    public static bool Apply(CanvasGroup group, byte state)
    {
        switch (state)
        {
            case Enabled: group.SetState(true, alpha: true); return true;
            case Dimmed: group.SetState(false, alpha: true); return false;
            case Hidden: group.SetState(false, alpha: true, minAlpha: 0f); return false;
            default: return false;
        }
    }

    /// <summary>"count / maximum" as money texts.</summary>
    public static string OfMax(long count, long max) => CurrencyConverter.ConvertToString(count) + " / " + CurrencyConverter.ConvertToString(max);
}
