/*
 * Checks that a sky's own ambient light reaches the render settings when UpdateEnvironment runs,
 * not when the sky is assigned.
 */
namespace Football.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void Recomputing_the_environment_takes_the_ambient_light_from_a_sky_that_sheds_one()
    {
        var rs = new RenderSettings { ambientLight = new Color(0.5f, 0.5f, 0.5f) };
        int version = rs.Version;
        var night = new SkyMaterial("night", Color.black, Color.black, Color.black) { ambientColor = new Color(0.1f, 0.1f, 0.2f) };
        rs.skybox = night;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), rs.ambientLight);
        rs.UpdateEnvironment();
        Assert.Equal(new Color(0.1f, 0.1f, 0.2f), rs.ambientLight);
        // Assigning the sky and recomputing together raise the version by exactly one.
        Assert.Equal(version + 1, rs.Version);

        // A sky without a light of its own, or none, leaves the ambient light as it was set.
        rs.skybox = new SkyMaterial("plain", Color.white, Color.white, Color.white);
        // Differs from both earlier lights, the 0.5 grey and the night's, so a leftover of either
        // would fail the last assert.
        rs.ambientLight = new Color(0.3f, 0.3f, 0.3f);
        rs.UpdateEnvironment();
        rs.skybox = null;
        rs.UpdateEnvironment();
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), rs.ambientLight);
    }
}
