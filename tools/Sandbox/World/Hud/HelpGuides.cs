using Client.Net;

namespace Sandbox.World.Hud;

/// <summary>
/// The illustrated guides behind the help buttons: the character window's button (help id 15) has a
/// guide for each of its tabs (parts 0 to 3), each of three pages whose pictures the web server draws
/// (<see cref="GuidePictures"/>), and a link to the guide's web page. Any other help id has no guide.
/// </summary>
public sealed class HelpGuides
{
    public const int CharacterHelp = 15;
    public const int Parts = 4;
    public const int PagesPerGuide = 3;

    public HelpGuides(SandboxWorld world) => world.Handle(PacketCode.TUTORIAL_DATA, Answer);

    /// <summary>The web server's address the pictures and pages are under; set when the web server is up.</summary>
    public string PictureBase { get; set; } = "http://127.0.0.1/" + GuidePictures.Prefix.Trim('/') + "/";

    public static bool Has(int help, int part) => help == CharacterHelp && part is >= 0 and < Parts;

    void Answer(WorldSession session, InPacket request)
    {
        int help = request.GetInt32(), part = request.GetInt32();
        var answer = OutPacket.Create(PacketCode.TUTORIAL_DATA);
        if (!Has(help, part))
        {
            session.Send(answer.AddBool(false));
            return;
        }
        answer.AddBool(true).AddInt32(HelpTexts.Title(part)).AddString(PictureBase + GuidePictures.PageName(help, part))
            .AddUInt8(PagesPerGuide);
        for (int page = 0; page < PagesPerGuide; page++)
            answer.AddInt32(HelpTexts.Description(part, page)).AddString(PictureBase + GuidePictures.PictureName(help, part, page));
        session.Send(answer);
    }
}
