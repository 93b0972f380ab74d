/*
 * Tests the shading of surfaces by their normal and the fading of distant colours into fog. Shade
 * is checked for how the faces compare and for keeping hue and opacity, not for exact colours. The
 * fog is checked first as an amount, then as the colour it leads to.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class LightingTests
{
    private readonly Lighting lighting = new();
    /// <summary>
    /// Red exceeds green and green exceeds blue, so a test can tell from that order whether the hue
    /// survived.
    /// </summary>
    private static readonly Color Coral = new(1f, 0.52f, 0.45f);

    [Fact]
    public void Every_face_of_a_box_gets_its_own_shade_and_the_top_is_the_brightest()
    {
        Vec3[] faces = [Vec3.UnitY, -Vec3.UnitY, Vec3.UnitX, -Vec3.UnitX, Vec3.UnitZ, -Vec3.UnitZ];

        float[] brightness = faces.Select(n => Brightness(lighting.Shade(Coral, n))).ToArray();

        // Rounded to two decimals so that the six shades must differ by a real amount and not by
        // float noise.
        Assert.Equal(6, brightness.Select(b => MathF.Round(b, 2)).Distinct().Count());
        Assert.Equal(brightness.Max(), brightness[0]);
        Assert.Equal(brightness.Min(), brightness[1]);
    }

    [Fact]
    public void Shading_keeps_the_surface_colour_and_its_opacity()
    {
        Color lit = lighting.Shade(Coral with { A = 0.4f }, Vec3.UnitY);

        Assert.Equal(0.4f, lit.A);
        Assert.True(lit.R > lit.G && lit.G > lit.B);
    }

    // distance, far clip -> fog amount
    [Theory]
    [InlineData(10f, 1000f, 0f)]
    [InlineData(66f, 1000f, 0f)]
    [InlineData(143f, 1000f, 0.5f)]
    [InlineData(220f, 1000f, 1f)]
    [InlineData(500f, 1000f, 1f)]
    [InlineData(100f, 100f, 1f)]
    public void Fog_thickens_linearly_and_is_full_by_the_far_clip(float distance, float farClip, float expected)
    {
        // With a distant far clip, fog runs from 66 to 220: at 143 it is 77 / 154 = 0.5. With the
        // clip at 100 it must already be full at 100.
        Assert.Equal(expected, lighting.FogAmount(distance, farClip), 2);
    }

    [Fact]
    public void Far_things_fade_into_the_horizon_colour()
    {
        Color far = lighting.Fog(Coral, 400f, 1000f);

        Assert.Equal(lighting.Horizon with { A = 1f }, far);
        Assert.Equal(Coral, lighting.Fog(Coral, 5f, 1000f));
    }

    /// <summary>
    /// A plain channel sum that leaves out alpha; it serves only to rank shades of the same colour.
    /// </summary>
    private static float Brightness(Color c) => c.R + c.G + c.B;
}
