using System.Text;
using System.Text.RegularExpressions;
using Client.Net;
using Engine;

namespace Client.Core;

/// <summary>
/// The game server's rules for typed names and texts: which characters are allowed, which are
/// removed, and how wide a text may be (characters outside ASCII count two units unless listed as
/// single-width). Until the server sends its rules every text passes unchanged. Main thread only.
/// </summary>
internal static class NameGenerator
{
    // The server's pattern runs against one character at a time; a bound keeps a hostile one cheap.
    const int MatchTimeoutMilliseconds = 50;

    // What one run of the client keeps (the rules the server sent); it lives in the run's context.
    sealed class State
    {
        public string ValidPattern = "";
        public string InvalidPattern = "";
        public bool VerifyTextLength;
        public string ValidSingleCharacter = "";
        public Regex? Valid;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Game opcode 602: allowed-character pattern, removed characters, width check flag, single-width characters.</summary>
    public static void HandleCharacterFilter(InPacket packet)
    {
        var s = S;
        s.ValidPattern = packet.GetString();
        s.InvalidPattern = packet.GetString();
        s.VerifyTextLength = packet.GetBool();
        s.ValidSingleCharacter = packet.GetString();
        s.Valid = Compile(s.ValidPattern);
    }

    /// <summary>The full name filter: allowed characters, removed characters, then the width limit.</summary>
    public static string ValidateName(string input, int maxLength = 10) =>
        ValidateTextLength(CheckInvalid(CheckValid(input)), maxLength);

    public static string CheckValid(string input)
    {
        if (string.IsNullOrEmpty(input) || S.Valid is not { } valid)
            return input ?? "";
        var kept = new StringBuilder(input.Length);
        foreach (char c in input)
            if (IsAllowed(valid, c))
                kept.Append(c);
        return kept.ToString();
    }

    public static string CheckInvalid(string input)
    {
        var invalid = S.InvalidPattern;
        if (string.IsNullOrEmpty(input) || invalid.Length == 0)
            return input ?? "";
        var kept = new StringBuilder(input.Length);
        foreach (char c in input)
            if (!Match(c, invalid))
                kept.Append(c);
        return kept.ToString();
    }

    /// <summary>The text cut to <paramref name="maxLength"/> units of width; unchanged while the server asks for no width check.</summary>
    public static string ValidateTextLength(string text, int maxLength)
    {
        var s = S;
        if (!s.VerifyTextLength)
            return text;
        if (string.IsNullOrEmpty(text))
            return "";
        int width = 0;
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c < 128 || Match(c, s.ValidSingleCharacter))
            {
                width += 1;
            }
            else
            {
                width += 2;
                if (width > maxLength)
                    break;
            }
            kept.Append(c);
            if (width >= maxLength)
                break;
        }
        // Never half of a character made of two code units.
        if (kept.Length > 0 && char.IsHighSurrogate(kept[^1]) && kept.Length < text.Length)
            kept.Length--;
        return kept.ToString();
    }

    public static bool Match(char c, string list) => list.Contains(c);

    static bool IsAllowed(Regex valid, char c)
    {
        try
        {
            return valid.IsMatch(c.ToString());
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    // A pattern that does not compile counts as none: every character is allowed.
    static Regex? Compile(string pattern)
    {
        if (pattern.Length == 0)
            return null;
        try
        {
            return new Regex(pattern, RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(MatchTimeoutMilliseconds));
        }
        catch (ArgumentException e)
        {
            Log.Warning("Character filter: the allowed-character pattern does not compile (" + e.Message + "); every character is allowed");
            return null;
        }
    }

    internal static void Reset()
    {
        var s = S;
        s.ValidPattern = s.InvalidPattern = s.ValidSingleCharacter = "";
        s.VerifyTextLength = false;
        s.Valid = null;
    }
}
