/*
 * Turns the command line into an immutable record. Parse walks the arguments once and replaces the
 * record with a changed copy for each option, so a repeated option keeps its last value while
 * links add up. The first mistake ends the walk: Fail sets the error and returns a default record,
 * so a caller must look at the error before it uses the options.
 */
using System.Globalization;

namespace Game;

/// <summary>The command line of the executable.</summary>
public sealed record GameOptions
{
    public bool Help { get; init; }
    /// <summary>
    /// Zero means that --frames was not given, since Parse accepts only positive numbers.
    /// </summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? SceneName { get; init; }
    public string? FontPath { get; init; }
    public bool BenchDraw { get; init; }
    public bool Silent { get; init; }

    /// <summary>Base address of the account service to use instead of the edition's (a local Sandbox).</summary>
    public string? AccountService { get; init; }

    /// <summary>Links the desktop opened the game with (scheme://…), in command-line order.</summary>
    public IReadOnlyList<string> Links { get; init; } = [];

    /// <summary>
    /// Nothing ties this text to the switch in Parse, so a new option has to be added in both
    /// places.
    /// </summary>
    public const string Usage = """
        Usage: Game [options] [link]

          --help               Show this text and exit.
          --frames N           Run N frames, then exit.
          --screenshot PATH    Save the last frame as a PNG file.
          --scene NAME         Start in a named scene instead of scene 0: render-test (3D, text,
                               sprite, particles); the demo executable (tools/Demos) adds ui-demo,
                               kit-demo, effects-demo, terrain-demo and the other demo scenes.
          --font PATH          Draw text with this TTF file.
          --silent             Make no sound.
          --bench-draw         Time frames of 500 lit meshes and 200 text labels, print the figures, exit.
          --sandbox URL        Ask this account service (http or https base address) where the servers are.
          link                 A scheme://… link the game was opened with (the desktop's deep link).
        """;

    /// <summary>Reads the arguments; on a mistake <paramref name="error"/> says what is wrong.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new GameOptions();
        string? lastError = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves the loop past it. One that starts with two dashes
            // is left for the loop, so "--font --silent" gives null here; a single dash is
            // accepted as a value.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }
            // Treats an empty value like a missing one. A null result comes with lastError set,
            // which is what lets the callers write lastError! after a failed match.
            string? Text(string problem)
            {
                var v = Value();
                lastError = string.IsNullOrEmpty(v) ? problem : null;
                return lastError is null ? v : null;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--frames":
                    // NumberStyles.None allows digits only, so "+5", "-5" and " 5" fail, as do a
                    // missing value (null) and a number too large for an int. "0" parses and is
                    // turned down by the range check.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        return Fail(out error, "--frames needs a positive number.");
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    if (Text("--screenshot needs a file path.") is not { } shot)
                        return Fail(out error, lastError!);
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--scene":
                    if (Text("--scene needs a scene name.") is not { } scene)
                        return Fail(out error, lastError!);
                    o = o with { SceneName = scene };
                    break;
                case "--font":
                    if (Text("--font needs a file path.") is not { } font)
                        return Fail(out error, lastError!);
                    o = o with { FontPath = font };
                    break;
                case "--bench-draw":
                    o = o with { BenchDraw = true };
                    break;
                case "--silent":
                    o = o with { Silent = true };
                    break;
                case "--sandbox":
                    // TryCreate returns false for null, so a missing value ends in the same
                    // message as a malformed one.
                    if (!Uri.TryCreate(Value(), UriKind.Absolute, out var service) || service.Scheme is not ("http" or "https"))
                        return Fail(out error, "--sandbox needs an http or https base address.");
                    // Keeps the scheme, host and port; a path or query typed after them is
                    // dropped.
                    o = o with { AccountService = service.GetLeftPart(UriPartial.Authority) };
                    break;
                // Tested after the named options. The dash check keeps a mistyped option whose
                // text contains "://" from passing as a link; it falls to the default case and is
                // reported. The rest of the link is not examined here.
                case var link when !link.StartsWith('-') && link.Contains("://", StringComparison.Ordinal):
                    o = o with { Links = [.. o.Links, link] };
                    break;
                default:
                    return Fail(out error, $"Unknown option '{arg}'.");
            }
        }
        return o;
    }

    /// <summary>
    /// Returns a fresh record so that options read before the mistake do not reach the caller, and
    /// so that Parse can fail in a single return statement.
    /// </summary>
    static GameOptions Fail(out string? error, string message)
    {
        error = message;
        return new GameOptions();
    }
}
