using Client.Core;
using Client.Data;

namespace Client.Crafting;

/// <summary>How the socket rows and the socket text write a seed option: its tooltip text with its value, in the option colour.</summary>
internal static class SocketTexts
{
    public static string Option(string format, float value) =>
        "<color=#" + ItemColorType.GetColorString(ItemColorType.OPTION) + ">" + TextFormat.Format(format, value) + "</color>";

    /// <summary>The seed row and socket-option row of a sphere; none when either is missing.</summary>
    public static (Database.ItemSocketSeed Seed, Database.ItemSocket Socket)? RowsOf(Item? sphere) =>
        sphere is not null && DatabaseManager.GetItemSocketSeed(sphere.Id) is { } seed && DatabaseManager.GetItemSocket(seed.Type, sphere.Level) is { } socket
            ? (seed, socket) : null;
}
