/*
 * Picks a font path by trying sources from cheapest to dearest and returning the first that passes
 * its checks. Find tests the setting and the fixed path with plain file checks, and only when both
 * fail does FromFontConfig start the fc-match process. A setting that names a missing file is
 * logged and the search goes on.
 */
using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Finds a TTF to draw text with: the given setting, then the usual DejaVu path, then fontconfig.</summary>
public static class FontLocator
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>The font file, or null when none was found (the caller falls back to the built-in font).</summary>
    public static string? Find(string? setting, EngineLog log)
    {
        if (!string.IsNullOrWhiteSpace(setting))
        {
            if (File.Exists(setting))
                return setting;
            log.Warning($"Font file '{setting}' does not exist; looking for a system font.");
        }
        if (File.Exists(DejaVuSans))
            return DejaVuSans;
        return FromFontConfig(log);
    }

    static string? FromFontConfig(EngineLog log)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Limits the output to the file path, so the trimmed text can be used as it is.
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add("sans-serif:style=Regular");
            using var p = Process.Start(start);
            if (p is null)
                return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return null;
            }
            // fc-match answers with its closest match, which may be in another format, so only an
            // existing .ttf file is accepted.
            bool usable = p.ExitCode == 0 && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(output);
            return usable ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when the program is not installed; that counts
            // as no font found.
            log.Info($"fc-match is not available ({ex.Message}).");
            return null;
        }
    }
}
