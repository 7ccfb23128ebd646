using System.Text.Json;

namespace WindowHarness;

/// <summary>What the game's state file says it shows: its buttons and fields by their text and name, with their centres in window pixels.</summary>
public static class GameState
{
    /// <summary>The centre of the shown button labelled <paramref name="text"/>.</summary>
    public static (double X, double Y)? Button(JsonElement state, string text)
    {
        foreach (var b in state.GetProperty("buttons").EnumerateArray())
            if (b.GetProperty("text").GetString() == text)
                return (b.GetProperty("x").GetDouble(), b.GetProperty("y").GetDouble());
        return null;
    }

    public static (double X, double Y)? Centre(JsonElement? control) =>
        control is { } c ? (c.GetProperty("x").GetDouble(), c.GetProperty("y").GetDouble()) : null;

    public static JsonElement? Field(JsonElement state, string name)
    {
        foreach (var f in state.GetProperty("fields").EnumerateArray())
            if (f.GetProperty("name").GetString() == name)
                return f;
        return null;
    }

    public static bool WindowOpen(JsonElement state, string name) =>
        state.GetProperty("windows").EnumerateArray().Any(w => w.GetString() == name);
}
