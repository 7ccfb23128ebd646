/*
 * Tests the captcha that comes between the registration form and the registration request when the
 * Sandbox's script switches it on. Register fills in the form and waits for the code; the tests
 * then enter digits and follow the pop-ups and states. Pictures are compared as lists of lit
 * pixels: Lit reads them from a texture, Picture works them out from the code's glyphs, and both
 * use the same order so the lists can be compared directly. The last test draws pictures from
 * bits, without a server.
 */
using Client.Login;
using Client.Net;
using Engine;
using Sandbox.Login;

namespace Client.Tests.Login;

public sealed class CaptchaTests
{
    static UICaptcha Captcha(LoginRoad road) => road.Find<UICaptcha>()!;

    // Fills the registration form and confirms: with the switch on, the captcha comes first.
    static UICaptcha Register(LoginRoad road, string name)
    {
        var login = road.Login;
        login._registerButton!.Press();
        LoginRoad.Type(login._registerUsernameInput, name);
        LoginRoad.Type(login._registerEmailInput, name + "@example.com");
        LoginRoad.Type(login._registerPasswordInput, "secret123");
        LoginRoad.Type(login._registerRepasswordInput, "secret123");
        login._registerConfirmButton!.Press();
        var captcha = Captcha(road);
        // An open window is not enough: it stays busy until its code is there, and the tests read
        // the picture and the server's last code right after this.
        road.RunUntil(() => captcha.IsOpen && !captcha.IsBusy, what: "the captcha did not show its code");
        return captcha;
    }

    static void Type(LoginRoad road, string code)
    {
        // The digit keys follow each other in KeyCode, so '7' becomes Alpha0 + 7. Other characters
        // would turn into unrelated keys, so the code has to consist of digits.
        foreach (var digit in code) road.Key(KeyCode.Alpha0 + (digit - '0'));
    }

    [Fact]
    public async Task The_code_typed_on_the_keyboard_passes_and_the_registration_goes_on()
    {
        await using var road = LoginRoad.Start(s => s.Script.UseAccountRegisterCaptcha = true);
        road.ReachLoginForm();
        var captcha = Register(road, "newplayer");
        // The form has been confirmed, but its request must wait until the captcha is passed.
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.NORMAL_REGISTER));
        Assert.Equal(10, captcha.KeypadOrder.Distinct().Count());

        // The picture is the code's glyphs, cell for cell.
        var texture = captcha._captchaImage.Sprite!.Texture;
        // Four glyphs of 3 by 5 pixels with a gap of one and a border of one: 1 + 4 * 4 = 17 wide
        // and 5 + 2 = 7 high. Point filtering keeps the pixels sharp when the picture is enlarged.
        Assert.Equal((17, 7, TextureFilter.Point), (texture.Width, texture.Height, texture.Filter));
        Assert.Equal(Picture(road.Sandbox.Captcha.LastCode!), Lit(texture));

        Type(road, "12");
        // Two digits are too few, so the code cannot be accepted yet.
        Assert.False(captcha._acceptButtonCanvasGroup.Interactable);
        road.Key(KeyCode.Backspace);
        Assert.Equal("", captcha.Typed);
        // The code has four digits, so the 7 typed after it is dropped and the entry still equals
        // the code.
        Type(road, road.Sandbox.Captcha.LastCode! + "7");
        Assert.Equal(road.Sandbox.Captcha.LastCode, captcha.Typed);
        Assert.True(captcha._acceptButtonCanvasGroup.Interactable);
        road.Key(KeyCode.Return);

        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the registration did not log in");
        Assert.False(captcha.IsOpen);
        Assert.NotNull(road.Sandbox.Accounts.Find("newplayer"));
    }

    [Fact]
    public async Task Three_wrong_codes_refuse_the_check_and_give_the_form_back_and_cancel_does_too()
    {
        await using var road = LoginRoad.Start(s => s.Script.UseAccountRegisterCaptcha = true);
        road.ReachLoginForm();
        var captcha = Register(road, "unlucky");
        var firstOrder = captcha.KeypadOrder.ToArray();

        // Runs one time fewer than MaxWrong, because the last wrong try ends differently: it
        // closes the window instead of showing a new code.
        for (int i = 1; i < CaptchaHandlers.MaxWrong; i++)
        {
            // Read again in each round, since a wrong try brings a new code. 0000 is the wrong
            // answer unless it happens to be the code, and then 1111 is used.
            var code = road.Sandbox.Captcha.LastCode!;
            captcha.OnClickNumber(-1);
            Type(road, code == "0000" ? "1111" : "0000");
            captcha.OnClickOK();
            road.RunUntil(() => road.PopUps.Count > 0 && !captcha.IsBusy, what: "no answer to a wrong code");
            Assert.Equal("The code was wrong. Here is a new one.", road.AnswerPopUp());
            Assert.True(captcha.IsOpen);
            Assert.Equal(Picture(road.Sandbox.Captcha.LastCode!), Lit(captcha._captchaImage.Sprite!.Texture));
        }
        Type(road, road.Sandbox.Captcha.LastCode == "0000" ? "1111" : "0000");
        captcha.OnClickOK();
        // This waits for the window to close, where the rounds before waited for it to stop being
        // busy.
        road.RunUntil(() => road.PopUps.Count > 0 && !captcha.IsOpen, what: "the third wrong code was not refused");
        Assert.Equal("The security check was not passed. Please try again later.", road.AnswerPopUp());
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.NORMAL_REGISTER));

        // Opened again, the keypad is shuffled anew; Escape cancels and gives the form's button back.
        captcha.Shuffle = new Random(1);
        // Enabled by hand, so that finding it disabled further down can only be the effect of the
        // confirm pressed next.
        road.Login._registerConfirmButtonCanvasGroup.Interactable = true;
        road.Login._registerConfirmButton!.Press();
        road.RunUntil(() => captcha.IsOpen && !captcha.IsBusy, what: "the captcha did not open again");
        Assert.NotEqual(firstOrder, captcha.KeypadOrder.ToArray());
        Assert.False(road.Login._registerConfirmButtonCanvasGroup.Interactable);
        road.Key(KeyCode.Escape);
        Assert.False(captcha.IsOpen);
        Assert.True(road.Login._registerConfirmButtonCanvasGroup.Interactable);
    }

    [Fact]
    public void The_picture_of_an_empty_code_is_fully_transparent_and_a_glyph_sits_upright_in_its_cell()
    {
        var empty = CaptchaCode.Draw(new bool[CaptchaCode.Bits]);
        // A pixel is four bytes with alpha as the last, hence the index i * 4 + 3.
        Assert.All(Enumerable.Range(0, empty.Pixels!.Length / 4), i => Assert.Equal(0, empty.Pixels[i * 4 + 3]));

        var bits = new bool[CaptchaCode.Bits];
        bits[0] = true; // first digit, its first cell: bottom left (the wire counts rows upwards)
        bits[CaptchaCode.Bits - 1] = true; // last digit, its last cell: top right
        var lit = Lit(CaptchaCode.Draw(bits));
        // The first bit lands at 1,5, inside the border on the lowest glyph row, and the last bit
        // at x = 1 + 4 * 3 + 2 = 15 on the top row. Lit reads from the top, so the last bit is
        // listed first.
        Assert.Equal(["15,1", "1,5"], lit);
    }

    // Lit pixels as "x,y" with y counted from the top, in reading order.
    static List<string> Lit(Texture texture)
    {
        // Only the alpha byte is looked at, and a pixel counts as lit only when it is exactly 255.
        var lit = new List<string>();
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                if (texture.Pixels![(y * texture.Width + x) * 4 + 3] == 255) lit.Add($"{x},{y}");
        return lit;
    }

    // The code as the picture must show it: each glyph's rows from the top, a pixel apart, with a border.
    static List<string> Picture(string code)
    {
        // Digit d begins at x = 1 + 4 * d, so the last one covers columns 13 to 15. Glyph gives
        // the cells as a string of 0 and 1, three to a row, with the top row first.
        var lit = new List<string>();
        for (int y = 0; y < 5; y++)
            for (int d = 0; d < 4; d++)
                for (int c = 0; c < 3; c++)
                    if (CaptchaHandlers.Glyph(code[d] - '0')[y * 3 + c] == '1') lit.Add($"{1 + 4 * d + c},{1 + y}");
        // Sorted by y and then x to match the order of Lit. The parts are compared as numbers,
        // because as text 13 would come before 2.
        return lit.OrderBy(p => int.Parse(p.Split(',')[1])).ThenBy(p => int.Parse(p.Split(',')[0])).ToList();
    }
}
