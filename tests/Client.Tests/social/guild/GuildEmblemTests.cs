/*
 * Checks how the 64 cells of a guild emblem become an 8 by 8 texture and a sprite: cell order,
 * palette, transparency, sharing and arrays of the wrong length. Cells builds an emblem from a few
 * pairs and Pixel reads one texel back as bytes. The identity asserts rely on equal cells
 * returning the very same object on later calls.
 */
using Client.Social;
using Engine;

namespace Client.Tests.Social.Guild;

public sealed class GuildEmblemTests
{
    // RGBA of the pixel at (x, y), y counted from the top as the texture stores it.
    static (byte R, byte G, byte B, byte A) Pixel(Texture texture, int x, int y)
    {
        // Four bytes per pixel, row after row: (7, 7) in a texture 8 wide starts at (7 * 8 + 7) *
        // 4 = 252.
        int i = (y * texture.Width + x) * 4;
        var px = texture.Pixels!;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>
    /// Cells not named stay 0, the empty colour.
    /// </summary>
    static byte[] Cells(params (int Cell, byte Color)[] cells)
    {
        var emblem = new byte[64];
        foreach (var (cell, color) in cells)
            emblem[cell] = color;
        return emblem;
    }

    [Fact]
    public void Cell_i_is_column_i_mod_8_of_row_i_div_8_from_the_bottom_and_unknown_colours_are_holes()
    {
        // Cell 9 is column 1 of row 1 from the bottom, stored at y = 7 - 1 = 6. Cell 63 lands at
        // (7, 0), and its colour 200 lies outside the palette.
        var texture = GuildEmblemColor.CreateEmblemTexture(Cells((0, 4), (7, 12), (9, 3), (63, 200)));

        Assert.Equal((8, 8, TextureFilter.Point), (texture.Width, texture.Height, texture.Filter));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(texture, 0, 7));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), Pixel(texture, 7, 7));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), Pixel(texture, 1, 6));
        Assert.Equal(0, Pixel(texture, 7, 0).A);
        Assert.Equal(0, Pixel(texture, 0, 0).A);
    }

    [Fact]
    public void An_empty_emblem_is_fully_transparent()
    {
        var texture = GuildEmblemColor.CreateEmblemTexture(new byte[64]);
        // Index 3 is the first alpha byte and the step of 4 visits only alpha.
        for (int i = 3; i < texture.Pixels!.Length; i += 4)
            Assert.Equal(0, texture.Pixels[i]);
    }

    [Theory]
    [InlineData(0, 255, 255, 255, 0)]
    [InlineData(2, 129, 130, 129, 255)]
    [InlineData(9, 0, 255, 129, 255)]
    [InlineData(15, 255, 0, 129, 255)]
    [InlineData(16, 255, 255, 255, 0)]
    [InlineData(-1, 255, 255, 255, 0)]
    public void The_palette_has_sixteen_colours_and_anything_else_is_the_empty_cell(int index, byte r, byte g, byte b, byte a)
    {
        var color = GuildEmblemColor.GetColor(index);
        Assert.Equal((r, g, b, a), (color.R8, color.G8, color.B8, color.A8));
    }

    [Fact]
    public void The_same_cells_share_one_texture_and_one_sprite()
    {
        var a = Cells((5, 6), (6, 7));
        // The clone is a different array, so sharing must rest on the contents and not on the
        // reference.
        var b = (byte[])a.Clone();
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(a), GuildEmblemColor.CreateEmblemTexture(b));
        var sprite = GuildEmblemColor.CreateEmblemSprite(a);
        Assert.Same(sprite, GuildEmblemColor.CreateEmblemSprite(b));
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(a), sprite!.Texture);
        Assert.Equal((8f, 8f, 0.5f), (sprite.Width, sprite.Height, sprite.Pivot.X));
        Assert.NotSame(GuildEmblemColor.CreateEmblemTexture(a), GuildEmblemColor.CreateEmblemTexture(Cells((5, 6))));
        // The cast picks the texture overload, which returns null for null.
        Assert.Null(GuildEmblemColor.CreateEmblemSprite((Texture?)null));
    }

    [Fact]
    public void An_emblem_of_the_wrong_size_is_read_as_its_first_64_cells_with_missing_ones_empty()
    {
        var full = Cells((0, 4), (1, 5));
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(full), GuildEmblemColor.CreateEmblemTexture(new byte[] { 4, 5 }));
        var longer = new byte[100];
        full.CopyTo(longer, 0);
        // Byte 80 lies past the 64 cells, so neither the texture nor the hash may change.
        longer[80] = 9;
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(full), GuildEmblemColor.CreateEmblemTexture(longer));
        Assert.Equal(GuildEmblemColor.GetHash(full), GuildEmblemColor.GetHash(longer));
        Assert.Equal(0, GuildEmblemColor.CreateEmblemTexture([]).Pixels![3]);
    }
}
