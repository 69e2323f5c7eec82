/*
 * Checks procedurally generated textures and the pixel access of Texture2D. The generator tests
 * sample brightness, alpha and colour at chosen places or count matching pixels, because the exact
 * noise is not prescribed; thresholds leave room for variation while still telling features apart.
 * The remaining tests write pixels themselves and check versioning and wrap modes. Make maps the
 * names used as theory data to generator calls.
 */
namespace Vantor.Tests.Rendering;

public sealed class TextureTests
{
    public static TheoryData<string> NoiseTextures => new() { "asphalt", "grass", "sand", "gravel", "cracked glass" };

    [Theory]
    [MemberData(nameof(NoiseTextures))]
    public void Noise_textures_repeat_for_a_seed_and_differ_between_seeds(string kind)
    {
        var first = Make(kind, 64, seed: 3);
        var again = Make(kind, 64, seed: 3);
        // Only the seed differs from the first texture, so any difference in pixels comes from it.
        var other = Make(kind, 64, seed: 4);

        Assert.Equal(first.GetPixels32(), again.GetPixels32());
        Assert.NotEqual(first.GetPixels32(), other.GetPixels32());
        // More than 8 distinct colours rules out a flat or nearly flat image, which could still
        // pass the two comparisons above.
        Assert.True(first.GetPixels32().Distinct().Count() > 8);
    }

    [Fact]
    public void Asphalt_has_bright_edge_lines_and_dashed_lane_lines()
    {
        var road = ProceduralTextures.Asphalt(256, seed: 1, lanes: 2);
        // The edge line is sampled at 4% of the width: 0.04 * 256 = 10.24, cut to column 10.
        var edgeColumn = (int)(0.04f * 256);
        // Half of 256 is the boundary between the two lanes, where the dashes run.
        var laneColumn = 128;

        var edge = Enumerable.Range(0, 256).Select(y => road.GetPixel(edgeColumn, y).r).ToArray();
        var lane = Enumerable.Range(0, 256).Select(y => road.GetPixel(laneColumn, y).r).ToArray();

        Assert.All(edge, brightness => Assert.True(brightness > 0.7f));
        // One column must hold both bright and dark pixels: the dashes and the gaps between them.
        Assert.Contains(lane, brightness => brightness > 0.7f);
        Assert.Contains(lane, brightness => brightness < 0.4f);
    }

    [Fact]
    public void Cracked_glass_is_frosted_panes_between_white_nearly_opaque_cracks()
    {
        var glass = ProceduralTextures.CrackedGlass(128, seed: 2).GetPixels32();
        var cracks = glass.Count(pixel => pixel.a > 230 && pixel.r > 240);
        var panes = glass.Count(pixel => pixel.a is > 80 and < 160);

        // Of 128 * 128 = 16384 pixels, cracks must take between 327 and 4096, and panes more than
        // 8192.
        Assert.InRange(cracks, glass.Length / 50, glass.Length / 4);
        Assert.True(panes > glass.Length / 2);
    }

    [Fact]
    public void The_sky_runs_from_ground_through_horizon_to_top()
    {
        var sky = ProceduralTextures.SkyGradient(64, Color.blue, Color.white, Color.black);

        // Row 0 is the bottom of the image, so black ground is there, the white horizon at half
        // height and the blue top in row 63. Red tells white from blue, since both have full blue.
        Assert.True(sky.GetPixel(0, 0).b < 0.1f);
        Assert.True(sky.GetPixel(0, 32).r > 0.9f);
        Assert.True(sky.GetPixel(0, 63).b > 0.9f && sky.GetPixel(0, 63).r < 0.1f);
    }

    [Fact]
    public void Applying_pixel_changes_raises_the_version_for_the_backend()
    {
        var texture = new Texture2D(4, 4);
        var before = texture.version;

        texture.SetPixel(1, 2, Color.red);
        texture.Apply();

        Assert.Equal(Color.red, texture.GetPixel(1, 2));
        // Setting the pixel and applying it raise the version by one in total, not once for each
        // call.
        Assert.Equal(before + 1, texture.version);
    }

    /// <summary>
    /// On a width of 4, column 5 repeats to 5 - 4 = 1, clamps to 3 and mirrors to 2 (0 1 2 3 3 2);
    /// column -1 repeats to 3.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, 5, 1)]
    [InlineData(TextureWrapMode.Clamp, 5, 3)]
    [InlineData(TextureWrapMode.Mirror, 5, 2)]
    [InlineData(TextureWrapMode.Repeat, -1, 3)]
    public void Coordinates_outside_the_image_follow_the_wrap_mode(TextureWrapMode mode, int x, int expectedColumn)
    {
        var texture = new Texture2D(4, 1) { wrapMode = mode };
        // The columns get reds of 0, 0.25, 0.5 and 0.75, so an equal colour proves which column
        // was read.
        for (var column = 0; column < 4; column++)
            texture.SetPixel(column, 0, new Color(column / 4f, 0f, 0f));

        Assert.Equal(texture.GetPixel(expectedColumn, 0), texture.GetPixel(x, 0));
    }

    [Fact]
    public void A_checker_alternates_its_two_colours_cell_by_cell()
    {
        // Four cells over 8 pixels are 2 pixels wide each, so (2, 0) is one cell along and black,
        // and (2, 2) is one along and one up and white again.
        var checker = ProceduralTextures.Checker(8, 4, Color.white, Color.black);

        Assert.Equal(Color.white, checker.GetPixel(0, 0));
        Assert.Equal(Color.black, checker.GetPixel(2, 0));
        Assert.Equal(Color.black, checker.GetPixel(0, 2));
        Assert.Equal(Color.white, checker.GetPixel(2, 2));
    }

    [Theory]
    [InlineData("puff")]
    [InlineData("specks")]
    public void Particle_sprites_are_white_with_some_solid_pixels_and_clear_all_round_their_border(string kind)
    {
        var sprite = kind == "puff" ? ProceduralTextures.SmokePuff(64, seed: 2) : ProceduralTextures.Specks(64, seed: 2, count: 10);
        var pixels = sprite.GetPixels();
        // Each i gives one pixel on each of the four sides; corners occur twice, which does no
        // harm here.
        var border = Enumerable.Range(0, 64).SelectMany(i => new[] { (i, 0), (i, 63), (0, i), (63, i) });

        Assert.All(border, at => Assert.True(sprite.GetPixel(at.Item1, at.Item2).a < 0.02f, $"pixel {at} shows"));
        Assert.Contains(pixels, pixel => pixel.a > 0.6f);
        // Even clear pixels must be white, so blending between neighbouring pixels cannot bring in
        // a dark fringe.
        Assert.All(pixels, pixel => Assert.True(pixel.r > 0.99f && pixel.g > 0.99f && pixel.b > 0.99f));
        Assert.Equal(TextureWrapMode.Clamp, sprite.wrapMode);
    }

    /// <summary>
    /// "gravel" has no arm of its own and arrives through the default, so a new name in
    /// NoiseTextures needs an arm here to reach its own generator.
    /// </summary>
    private static Texture2D Make(string kind, int size, int seed) => kind switch
    {
        "asphalt" => ProceduralTextures.Asphalt(size, seed),
        "grass" => ProceduralTextures.Grass(size, seed),
        "sand" => ProceduralTextures.Sand(size, seed),
        "cracked glass" => ProceduralTextures.CrackedGlass(size, seed),
        _ => ProceduralTextures.Gravel(size, seed),
    };
}
