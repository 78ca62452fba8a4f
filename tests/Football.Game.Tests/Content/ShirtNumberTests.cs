using Football.Engine;
using Football.Game.Content.Figures;
using Football.Game.Content.Teams;

namespace Football.Game.Tests.Content;

/// <summary>The numbers painted on the shirts: every digit readable, two digits apart, in a colour that stands out.</summary>
public sealed class ShirtNumberTests
{
    private const int Size = ShirtTexture.Size;

    /// <summary>The texels of a box that are not the plain shirt colour, as a mask the size of the box.</summary>
    private static bool[,] Ink(Texture2D tex, Color32 shirt, Rect box)
    {
        int x0 = (int)(box.xMin * Size), y0 = (int)(box.yMin * Size), w = (int)(box.xMax * Size) - x0, h = (int)(box.yMax * Size) - y0;
        var mask = new bool[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                mask[x, y] = tex.Pixels[(y0 + y) * Size + x0 + x] != shirt;
        return mask;
    }

    private static int Count(bool[,] mask) => mask.Cast<bool>().Count(b => b);

    private static Texture2D Shirt(int number, Kit? kit = null) => ShirtTexture.Create(kit ?? TeamTable.At(4).Home, number);

    [Fact]
    public void Every_digit_is_its_own_shape_inside_the_numbers_box_on_the_back_and_the_chest()
    {
        var kit = TeamTable.At(4).Home; // Germany: black on white
        foreach (var box in new[] { ShirtTexture.BackNumber, ShirtTexture.ChestNumber })
        {
            var masks = Enumerable.Range(0, 10).Select(d => Ink(Shirt(d), kit.Shirt, box)).ToArray();
            for (int a = 0; a < 10; a++)
            {
                int ink = Count(masks[a]);
                Assert.True(ink > masks[a].Length / 12, $"digit {a} has only {ink} texels of ink in {box}");
                for (int b = a + 1; b < 10; b++)
                {
                    int differ = 0;
                    for (int x = 0; x < masks[a].GetLength(0); x++)
                        for (int y = 0; y < masks[a].GetLength(1); y++)
                            if (masks[a][x, y] != masks[b][x, y]) differ++;
                    // At least a seventh of the smaller digit's ink lies where the other has none (or the other way round):
                    // the closest pairs (6 and 8, 5 and 6, 3 and 8) differ in about a sixth.
                    Assert.True(differ * 7 > Math.Min(ink, Count(masks[b])), $"{a} and {b} differ in only {differ} texels in {box}");
                }
            }
        }
        // Outside the numbers' boxes and the trim patch the picture keeps the plain colour and the yoke: no ink strays.
        var trim = ShirtTexture.TrimArea;
        foreach (var plain in new[] { kit, TeamTable.At(2).Home }) // Uruguay's numbers wear a ring
        for (int number = 0; number < 100; number += 11)
        {
            var tex = Shirt(number, plain);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    var uv = new System.Numerics.Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                    if (ShirtTexture.BackNumber.Contains(uv) || ShirtTexture.ChestNumber.Contains(uv)) continue;
                    if (x >= trim.xMin * Size - 1 && y >= trim.yMin * Size - 1) continue;
                    var c = tex.Pixels[y * Size + x];
                    Assert.True(c == (Color32)plain.Shirt || c == (Color32)(plain.Shirt * 0.86f), $"{plain.Name} {number}: ink at ({x}, {y}) outside the number's box");
                }
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(88)]
    [InlineData(47)]
    public void The_two_digits_of_a_number_stand_apart_and_each_is_the_digit_alone(int number)
    {
        var kit = TeamTable.At(4).Home;
        var ink = Ink(Shirt(number), kit.Shirt, ShirtTexture.BackNumber);
        int w = ink.GetLength(0), h = ink.GetLength(1);
        bool Column(int x) => Enumerable.Range(0, h).Any(y => ink[x, y]);
        var inked = Enumerable.Range(0, w).Select(Column).ToArray();
        int first = Array.IndexOf(inked, true), last = Array.LastIndexOf(inked, true);
        // Between the digits a band of columns without ink, at least a twelfth as wide as the number is tall
        // (the gap is about an eighth; the soft edges take a texel of it on each side).
        int gap = 0, widest = 0;
        for (int x = first; x <= last; x++) (gap, widest) = inked[x] ? (0, widest) : (gap + 1, Math.Max(widest, gap + 1));
        int rows = Enumerable.Range(0, h).Count(y => Enumerable.Range(0, w).Any(x => ink[x, y]));
        Assert.True(widest * 12 >= rows, $"{number}: a gap of {widest} columns between digits {rows} rows tall");
        // Centred in the box, and the number as a whole as wide as its two digits side by side.
        Assert.InRange(first - (w - 1 - last), -2, 2);
        Assert.True(last - first + 1 < w, $"{number} fills the whole box");
    }

    public static TheoryData<string, Kit> EveryKit()
    {
        var data = new TheoryData<string, Kit>();
        foreach (var (home, away) in TeamKits.All) { data.Add(home.Name, home); data.Add(away.Name, away); }
        foreach (var k in TeamKits.Keepers) data.Add(k.Name, k);
        foreach (var k in new[] { Kit.UserDefault, Kit.ComputerDefault, Kit.UserKeeper, Kit.ComputerKeeper }) data.Add(k.Name, k);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKit))]
    public void The_number_stands_out_from_the_shirt_of_every_kit(string name, Kit kit)
    {
        // The number's own colour, or the ring round it where the two are close in brightness.
        var edge = ShirtTexture.Outline(kit) ?? kit.Number;
        Assert.True(ShirtTexture.Contrast(kit.Number, kit.Shirt) >= 2 && ShirtTexture.Contrast(edge, kit.Shirt) >= ShirtTexture.ReadableContrast,
            $"{name}: number {ShirtTexture.Contrast(kit.Number, kit.Shirt):0.00}, edge {ShirtTexture.Contrast(edge, kit.Shirt):0.00}");
        if (ShirtTexture.Outline(kit) is { } ring)
            Assert.True(ShirtTexture.Contrast(ring, kit.Number) >= ShirtTexture.ReadableContrast, $"{name}: the ring is lost against the number");
        // The picture shows the number in its full colour, and the ring where there is one.
        var pixels = Shirt(8, kit).PixelsToRead.ToArray();
        Assert.Contains((Color32)kit.Number, pixels);
        if (ShirtTexture.Outline(kit) is { } o) Assert.Contains((Color32)o, pixels);
    }

    [Fact]
    public void A_number_is_painted_the_same_every_time_and_numbers_out_of_range_are_clamped()
    {
        var kit = TeamTable.At(2).Home; // Uruguay: the ringed numbers
        var first = Shirt(23, kit);
        var again = Shirt(23, kit);
        Assert.Equal(first.PixelsToRead.ToArray(), again.PixelsToRead.ToArray());
        // A picture whose pixels the renderer let go is painted again, the same.
        first.keepReadable = false;
        Assert.True(first.ReleaseCpuCopy());
        Assert.Equal(again.PixelsToRead.ToArray(), first.PixelsToRead.ToArray());
        Assert.Equal(Shirt(99, kit).PixelsToRead.ToArray(), Shirt(150, kit).PixelsToRead.ToArray());
        Assert.Equal(Shirt(0, kit).PixelsToRead.ToArray(), Shirt(-4, kit).PixelsToRead.ToArray());
    }

    /// <summary>Writes a few shirts' pictures, four times as large as a 64-texel shirt, when FOOTBALL_SHIRTS_SHEET names a file.</summary>
    [Fact]
    public void Contact_sheet_of_a_few_shirts()
    {
        (Kit Kit, int Number)[] shirts =
        [
            (TeamTable.At(0).Home, 10), (TeamTable.At(13).Home, 7), (TeamTable.At(4).Home, 23), (TeamTable.At(6).Home, 8),
            (TeamKits.Keepers[0], 1), (TeamKits.Keepers[5], 12), (TeamTable.At(10).Home, 69), (TeamTable.At(8).Home, 45),
            (TeamTable.At(2).Home, 30), (TeamTable.At(1).Home, 56), (TeamTable.At(5).Home, 4), (TeamTable.At(31).Away, 99),
        ];
        int scale = Math.Max(1, 256 / Size), cell = Size * scale + 12;
        var sheet = new PngSheet(cell * 4, cell * 3, new Color(0.42f, 0.45f, 0.48f));
        for (int i = 0; i < shirts.Length; i++)
            sheet.Put(ShirtTexture.Create(shirts[i].Kit, shirts[i].Number), i % 4 * cell + 6, i / 4 * cell + 6, scale);
        string? path = Environment.GetEnvironmentVariable("FOOTBALL_SHIRTS_SHEET");
        if (!string.IsNullOrEmpty(path)) sheet.Write(path);
        Assert.Equal(cell * 4, sheet.Width);
    }
}
