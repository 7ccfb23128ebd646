/*
 * Covers small helpers that have little to do with each other: password generation, manifest and
 * text utilities, a marketing packet and a work queue for the main thread. Most checks are plain
 * input and output pairs; only the queue test needs a headless host, whose steps make the queued
 * actions run.
 */
using Client.Core;
using Client.Core.Models;
using Client.Net;
using Engine;

namespace Client.Tests.Core.Devtools;

public sealed class DormantPiecesTests
{
    /// <summary>
    /// The cases include both ends of the allowed length, 1 and 128, and a password made of
    /// punctuation alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(16, 4)]
    [InlineData(128, 128)]
    public void Passwords_have_the_length_and_at_least_the_punctuation_asked_for(int length, int punctuation)
    {
        var password = PasswordGenerator.Generate(length, punctuation);
        Assert.Equal(length, password.Length);
        Assert.True(password.Count(c => PasswordGenerator.Punctuations.Contains(c)) >= punctuation);
        Assert.All(password, c => Assert.True(char.IsAsciiLetterOrDigit(c) || PasswordGenerator.Punctuations.Contains(c)));
    }

    /// <summary>
    /// Lengths 0 and 129 lie just outside the range; 9 is more punctuation than 8 characters can
    /// hold, and -1 is below zero. The parameter name shows which check refused the call.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "length")]
    [InlineData(129, 0, "length")]
    [InlineData(8, 9, "numberOfNonAlphanumericCharacters")]
    [InlineData(8, -1, "numberOfNonAlphanumericCharacters")]
    public void Passwords_outside_their_bounds_are_refused_naming_the_argument(int length, int punctuation, string argument) =>
        Assert.Equal(argument, Assert.Throws<ArgumentException>(() => PasswordGenerator.Generate(length, punctuation)).ParamName);

    [Fact]
    public void Manifest_values_sizes_corners_and_small_texts()
    {
        // "Hashes:" comes before "Hash:" and must not be taken for it, and the space after "abcd"
        // has to be trimmed.
        const string manifest = "ManifestFileVersion: 0\n  CRC: 1234\nHashes:\n  Hash: abcd \n";
        Assert.Equal("abcd", SceneGraphExtensions.GetManifestHash(manifest));
        Assert.Equal("1234", SceneGraphExtensions.GetManifestCRC(manifest));
        Assert.Equal("", SceneGraphExtensions.GetManifestHash("nothing here"));

        Assert.Equal((512, 256), Texture2D_Extension.GetNewSize(512, 256, 1024));
        // Both sides shrink by the same factor: 2048 by 1024 with a limit of 512 is divided by 4.
        // The next case keeps its size although 1000 is above the limit.
        Assert.Equal((512, 256), Texture2D_Extension.GetNewSize(2048, 1024, 512));
        Assert.Equal((1000, 300), Texture2D_Extension.GetNewSize(1000, 300, 512));

        Assert.Equal(MyUtil.Corner.TopRight, MyUtil.GetOppositeCorner(MyUtil.Corner.BottomLeft));
        Assert.Equal(MyUtil.Corner.BottomRight, MyUtil.GetOppositeCorner(MyUtil.Corner.TopLeft));
        // 9 is no defined corner, and such values fall back to BottomLeft.
        Assert.Equal(MyUtil.Corner.BottomLeft, MyUtil.GetOppositeCorner((MyUtil.Corner)9));
        Assert.Equal("07", MyUtil.IntToDoubleString(7));
        Assert.Equal("12", MyUtil.IntToDoubleString(12));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MyUtil.MD5Hash("abc"));
        Assert.Null(MyUtil.MD5Hash(""));
        // A round trip through Color must keep the red, green and blue bytes in their places.
        Assert.Equal(0x332211u, MyUtil.FromColor(MyUtil.ToColor(0x332211)));
        // Half opacity is 127.5 of 255 and rounds up to 128, which is 80 in hexadecimal.
        Assert.Equal("<color=#FF000080>hi</color>", "hi".SetColor(new Color(1f, 0f, 0f, 0.5f)));
        // An unknown language name falls back to "EN".
        Assert.Equal("EN", LanguageHelper.GetISO("Klingon"));
        Assert.Equal("PT", LanguageHelper.GetISO("Portuguese"));

        // An array cannot grow in place, so the variable is passed by reference to receive the
        // longer one.
        int[] grown = [1];
        ArrayUtil.AddElement(ref grown, 2);
        Assert.Equal([1, 2], grown);
    }

    [Fact]
    public void A_marketing_answer_reads_status_shop_flag_and_coupon()
    {
        // The fields carry no names in the packet, so they must be written in the order Read takes
        // them: status, shop flag, coupon.
        var body = OutPacket.Create(PacketCodeCSS.DEEPLINK_METRICS_LOGIN).AddBool(true).AddBool(true).AddString("WELCOME").Body.ToArray();
        var result = MetricsMKTResult.Read(new InPacket(PacketCodeCSS.DEEPLINK_METRICS_LOGIN, body));
        Assert.Equal((true, true, "WELCOME"), (result.status, result.open_shop, result.coupon));
        Assert.Contains("\n", new Todo(1, 2, "t", false).ToString());
    }

    [Fact]
    public void The_dormant_work_queue_runs_a_few_items_per_fixed_step()
    {
        using var host = HeadlessHost.Create();
        host.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>();
        var ran = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // Each action needs its own copy; the loop variable is shared, so all of them would
            // otherwise add 6.
            int n = i;
            MainThreadDispatcher.Enqueue(() => ran.Add(n));
        }
        host.Time.FixedDeltaTime = 1f / 60f;
        host.Step();
        host.Step();
        // Two steps may run between 4 and 6 items, so the test does not rely on an exact number
        // per step.
        Assert.InRange(ran.Count, 4, 6);
        host.Step(3);
        // After three more steps the queue is empty, and the items ran once each in the order they
        // were added.
        Assert.Equal([0, 1, 2, 3, 4, 5], ran);
    }
}
