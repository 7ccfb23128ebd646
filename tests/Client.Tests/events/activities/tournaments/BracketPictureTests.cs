using Client.Events.Activities;
using Sandbox.Content;

namespace Client.Tests.Events.Activities.Tournaments;

/// <summary>The bracket picture's crop: empty bottom rows go down to the margin, magenta turns see-through, and sizes no bracket has are refused.</summary>
public sealed class BracketPictureTests
{
    static byte[] Picture(int width, int height, int emptyBottomRows)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height - emptyBottomRows; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                bool key = x < 2;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = key ? ((byte)255, (byte)0, (byte)255, (byte)255) : ((byte)40, (byte)(y % 256), (byte)90, (byte)255);
            }
        return rgba;
    }

    [Theory]
    [InlineData(64, 20, 52)]   // 20 empty rows: 12 shorter
    [InlineData(64, 8, 64)]    // exactly the margin: unchanged
    [InlineData(64, 0, 72)]    // no empty row: 8 see-through rows are added below
    public void The_crop_keeps_the_drawn_rows_and_a_margin_of_eight(int height, int emptyRows, int expected)
    {
        var png = PngWriter.Encode(16, height, Picture(16, height, emptyRows));
        var (w, h, pixels) = BracketPicture.Decode(png);
        var texture = BracketPicture.Crop("b", w, h, pixels);
        Assert.Equal((16, expected), (texture.Width, texture.Height));
        var cropped = texture.Pixels!;
        // The top row is the source's top row; the magenta key is see-through, the rest as drawn.
        Assert.Equal(0, cropped[3]);
        Assert.Equal((40, 0, 90, 255), (cropped[8], cropped[9], cropped[10], cropped[11]));
        int margin = (expected - 1) * 16 * 4;
        Assert.Equal(0, cropped[margin + 8 + 3]);
        Assert.Equal(Engine.TextureFilter.Point, texture.Filter);
    }

    [Fact]
    public void An_empty_picture_keeps_only_the_margin_and_an_oversized_one_is_refused()
    {
        var empty = BracketPicture.Crop("b", 4, 30, new byte[4 * 30 * 4]);
        Assert.Equal(BracketPicture.Margin, empty.Height);

        // The largest side taken is read; one pixel more is refused before anything is unpacked.
        var widest = PngWriter.Encode(BracketPicture.MaxSide, 2, new byte[BracketPicture.MaxSide * 2 * 4]);
        Assert.Equal(BracketPicture.MaxSide, BracketPicture.Decode(widest).Width);
        var header = PngWriter.Encode(2, 2, new byte[16]);
        header[16..20].AsSpan().Clear();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), BracketPicture.MaxSide + 1);
        Assert.Throws<InvalidDataException>(() => BracketPicture.Decode(header));
        Assert.ThrowsAny<Exception>(() => BracketPicture.Decode([1, 2, 3]));
    }
}
