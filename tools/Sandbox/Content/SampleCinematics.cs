using Client.Core;
using FFMpegCore;

namespace Sandbox.Content;

/// <summary>
/// The sample cinematics: short clips with sound made by ffmpeg from its test sources, each with its
/// subtitle table, in a bundle "cinematic_" + the name in lower case. Making a clip takes a moment,
/// so each is kept in the temporary folder under a name that changes with its recipe; a machine
/// without ffmpeg gets no cinematic bundles (the client then reports the cinematic failed).
/// </summary>
public static class SampleCinematics
{
    /// <summary>Plays on the first entry into the second map: 720p at 30 pictures a second.</summary>
    public const string Intro = "Intro";

    /// <summary>Plays on later entries; the one to skip.</summary>
    public const string Harbour = "Harbour";

    sealed record Recipe(string Name, string Source, int Width, int Height, int Rate, int Seconds, int Tone, string Subtitles);

    static readonly Recipe[] Recipes =
    [
        new(Intro, "testsrc2", 1280, 720, 30, 8, 330,
            "// start\tend\ttext\n00:00:00.500\t00:00:03\t1\n00:00:03.500\t00:00:06\t2\n00:00:06.200\t00:00:07.800\t3\n"),
        new(Harbour, "smptebars", 1280, 720, 30, 20, 220, "00:00:01\t00:00:10\t4\n"),
    ];

    /// <summary>The lines of the subtitle language file.</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> SubtitleTexts { get; } =
    [
        (1, "Long ago, the vale was only ash.", "Hace mucho, el valle era solo ceniza."),
        (2, "Then the wardens came, and the rivers with them.", "Luego llegaron los guardianes, y con ellos los ríos."),
        (3, "Now it is your turn to keep it.", "Ahora te toca a ti protegerlo."),
        (4, "The harbour wakes before the sun.", "El puerto despierta antes que el sol."),
    ];

    // Made once per process: every Sandbox a test run starts shares them.
    static readonly Lazy<IReadOnlyList<(string Name, byte[] Content)>> Made = new(Make);

    /// <summary>Each cinematic's bundle name and content; none when ffmpeg cannot make the clips.</summary>
    public static IReadOnlyList<(string Name, byte[] Content)> Bundles() => Made.Value;

    static IReadOnlyList<(string Name, byte[] Content)> Make()
    {
        var bundles = new List<(string, byte[])>();
        foreach (var recipe in Recipes)
        {
            if (Clip(recipe) is not { } clip)
                return [];
            var bundle = new BundleWriter().Add($"Cinematics/{recipe.Name}.mp4", clip).Add($"Cinematics/{recipe.Name}.txt", recipe.Subtitles).Build();
            bundles.Add((AssetBundleID.CINEMATIC + recipe.Name.ToLowerInvariant(), bundle));
        }
        return bundles;
    }

    static byte[]? Clip(Recipe r)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sandbox-cinematics");
        var path = Path.Combine(folder, $"{r.Name}-{r.Source}-{r.Width}x{r.Height}-{r.Rate}-{r.Seconds}-{r.Tone}.mp4");
        if (File.Exists(path))
            return File.ReadAllBytes(path);
        Directory.CreateDirectory(folder);
        // Another process may be making the same clip: each writes its own file and moves it in.
        var making = path + $".{Guid.NewGuid():N}.part.mp4";
        try
        {
            FFMpegArguments.FromFileInput($"{r.Source}=size={r.Width}x{r.Height}:rate={r.Rate}", false, o => o.ForceFormat("lavfi"))
                .AddFileInput($"sine=frequency={r.Tone}:sample_rate=44100", false, o => o.ForceFormat("lavfi"))
                .OutputToFile(making, true, o => o.WithDuration(TimeSpan.FromSeconds(r.Seconds)).WithVideoCodec("libx264")
                    .WithCustomArgument("-preset veryfast -pix_fmt yuv420p -threads 1").WithAudioCodec("aac"))
                .ProcessSynchronously();
            File.Move(making, path, overwrite: true);
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Sandbox: no sample cinematics ({e.Message.Split('\n')[0]})");
            File.Delete(making);
            return null;
        }
    }
}
