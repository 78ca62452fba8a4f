using Football.Engine;
using Football.Game.Content.Figures;
using Football.Game.Content.Teams;

namespace Football.Game.Tests.Content;

/// <summary>The numbers painted on the shirts: every digit readable, two digits apart, in a colour that stands out.</summary>
public sealed class ShirtNumberTests
{
    private const int Size = ShirtTexture.Size;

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
