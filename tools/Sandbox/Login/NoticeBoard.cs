using System.Collections.Concurrent;
using Client.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Connect;
using Sandbox.Content;
using Sandbox.Tcp;

namespace Sandbox.Login;

/// <summary>
/// The connect server's announcements: for each scene the client asks about, a list of pictures
/// served on the Sandbox's web server under <see cref="Prefix"/>. A picture whose name the board
/// does not know answers 404, which is how a test scripts a failed download.
/// </summary>
public sealed class NoticeBoard
{
    public const string Prefix = "/notices/";
    public const int PictureWidth = 380;
    public const int PictureHeight = 210;

    readonly ConcurrentDictionary<string, byte[]> _pictures = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<byte> _requests = new();
    readonly ConcurrentDictionary<int, int> _downloads = new();
    readonly ConnectServer _server;
    string _baseUrl = "";

    public NoticeBoard(ConnectServer server)
    {
        _server = server;
        server.Handle(PacketCodeCSS.ANNOUNCEMENT_REQUEST, Answer);
    }

    /// <summary>The announcements of each scene: (id, picture address). The world has two; the other scenes none, so
    /// nothing covers their forms unless a test or a person asks for it.</summary>
    public ConcurrentDictionary<byte, (uint Id, string Url)[]> Scenes { get; } = new();

    /// <summary>The scene ids the client asked about, in arrival order.</summary>
    public IReadOnlyList<byte> Requests => _requests.ToArray();

    /// <summary>Downloads of each picture id so far.</summary>
    public int DownloadsOf(int id) => _downloads.GetValueOrDefault(id);

    /// <summary>The address of a generated picture.</summary>
    public string PictureUrl(int id) => $"{_baseUrl}{Prefix}{id}.png";

    /// <summary>The address of a picture that does not exist.</summary>
    public string MissingUrl => $"{_baseUrl}{Prefix}missing.png";

    internal void Start(string baseUrl)
    {
        _baseUrl = baseUrl;
        Scenes[4] = [(1, PictureUrl(1)), (2, PictureUrl(2))];
    }

    public static OutPacket Write(IReadOnlyCollection<(uint Id, string Url)> notices)
    {
        var packet = OutPacket.Create(PacketCodeCSS.ANNOUNCEMENT_DATA).AddUInt8((byte)Math.Min(notices.Count, byte.MaxValue));
        foreach (var (id, url) in notices.Take(byte.MaxValue)) packet.AddUInt32(id).AddString(url);
        return packet;
    }

    /// <summary>Sends announcements to every connected client without being asked.</summary>
    public void Push(params (uint Id, string Url)[] notices) => _server.Broadcast(() => Write(notices));

    void Answer(SandboxSession session, InPacket request)
    {
        byte scene = request.GetUInt8();
        _requests.Enqueue(scene);
        if (Scenes.TryGetValue(scene, out var notices) && notices.Length > 0) session.Send(Write(notices));
    }

    internal static void Map(WebApplication app, Func<NoticeBoard?> board) => app.MapGet(Prefix + "{name}", (string name, HttpContext context) =>
        board() is { } notices ? notices.Serve(name, context) : NotFound(context));

    static Task NotFound(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    async Task Serve(string name, HttpContext context)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        if (!name.EndsWith(".png", StringComparison.Ordinal) || !int.TryParse(stem, out var id) || id is < 1 or > 99)
        {
            await NotFound(context);
            return;
        }
        _downloads.AddOrUpdate(id, 1, (_, n) => n + 1);
        var png = _pictures.GetOrAdd(name, _ => Picture(id));
        context.Response.ContentType = "image/png";
        await context.Response.Body.WriteAsync(png, context.RequestAborted);
    }

    // A banner in a colour of its own per id: a sky gradient over a band, so pages are told apart at a glance.
    static byte[] Picture(int id)
    {
        var rgba = new byte[PictureWidth * PictureHeight * 4];
        float hue = id * 0.27f % 1f;
        for (int y = 0; y < PictureHeight; y++)
        {
            float t = y / (float)PictureHeight;
            for (int x = 0; x < PictureWidth; x++)
            {
                bool band = y > PictureHeight * 0.62f && y < PictureHeight * 0.78f;
                bool stripe = (x + y) / 18 % 2 == 0;
                float light = band ? (stripe ? 0.95f : 0.8f) : 0.35f + 0.5f * (1 - t);
                int i = (y * PictureWidth + x) * 4;
                rgba[i] = (byte)(255 * light * (0.5f + 0.5f * MathF.Cos(6.283f * hue)));
                rgba[i + 1] = (byte)(255 * light * (0.5f + 0.5f * MathF.Cos(6.283f * (hue - 0.33f))));
                rgba[i + 2] = (byte)(255 * light * (0.5f + 0.5f * MathF.Cos(6.283f * (hue - 0.66f))));
                rgba[i + 3] = 255;
            }
        }
        return PngWriter.Encode(PictureWidth, PictureHeight, rgba);
    }
}
