namespace Football.Engine.Tests.Rendering;

/// <summary>Pictures and sounds made when first needed: made once, on the first use of any kind, and the same as made at once.</summary>
public sealed class MadeOnUseTests
{
    public static TheoryData<string> PictureUses => new() { "pixels", "get", "set", "fill" };

    [Theory]
    [MemberData(nameof(PictureUses))]
    public void A_picture_is_painted_once_on_its_first_use(string use)
    {
        int painted = 0;
        var t = Texture2D.PaintedOnUse(4, 2, "p", tex =>
        {
            painted++;
            tex.SetPixel(1, 1, Color.white);
        });
        Assert.False(t.IsPainted);
        Assert.Equal((4, 2, "p"), (t.width, t.height, t.name));
        switch (use)
        {
            case "pixels": _ = t.Pixels; break;
            case "get": Assert.Equal(Color.white, t.GetPixel(1, 1)); break;
            case "set": t.SetPixel(0, 0, Color.black); break;
            case "fill": t.Fill(Color.black); break;
        }
        _ = t.GetPixel(0, 0);
        Assert.True(t.IsPainted);
        Assert.Equal(1, painted);
        if (use is "pixels" or "get") Assert.Equal(Color.white, t.GetPixel(1, 1));
        Assert.True(new Texture2D(1, 1).IsPainted);
    }

    [Fact]
    public void A_sound_is_made_once_when_its_samples_or_length_are_first_asked_for()
    {
        int made = 0;
        var clip = new AudioClip("s", () => { made++; return new float[22050]; }, 22050);
        Assert.Equal("s", clip.name);
        Assert.Equal(0, made);
        Assert.Equal(1f, clip.length);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }
}
