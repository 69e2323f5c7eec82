/*
 * Checks that one surface's draw state does not leak into the next, and that shadow casters cost
 * the expected number of draws. The two colour tests stand cubes side by side in the showcase
 * scene, take a screenshot and read a patch from the middle of each through CubeAt. The draw-count
 * test takes no picture: DrawCallsWith builds the scene anew for each case and returns the
 * backend's count for the last frame. Colours are judged by comparing channels with a margin,
 * since lighting and shading change their exact values.
 */
using System.Numerics;

namespace Vantor.Desktop.Tests;

/// <summary>
/// Surfaces drawn one after another keep the program, texture and material values of the draw before unless they
/// differ: each must still show its own.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class SurfaceSubmissionTests(WindowFixture window)
{
    private static readonly Color Red = new(0.85f, 0.15f, 0.1f);
    private static readonly Color Blue = new(0.1f, 0.2f, 0.9f);
    private static readonly Color Yellow = new(0.9f, 0.85f, 0.1f);

    /// <summary>Screen columns of cubes standing at x = −2.5, 0 and 2.5 m in front of the showcase camera.</summary>
    private static readonly int[] Columns = [470, 630, 790];

    [WindowFact]
    public void Cubes_drawn_in_a_row_show_their_own_colours_and_a_recoloured_material_its_new_one()
    {
        using var runtime = new Runtime();
        var (showcaseCube, _) = ShowcaseScene.Build(runtime);
        showcaseCube.SetActive(false);
        // Two equal colours followed by a different one cover both cases: state that may be kept
        // from the draw before and state that must change. The index puts the cubes at x = -2.5, 0
        // and 2.5, and a centre height of 0.75 stands the 1.5 m boxes on the ground.
        var cubes = new[] { Red, Red, Blue }
            .Select((color, i) => ShowcaseScene.AddSolid($"Cube {i}", Meshes.Box(new Vector3(1.5f, 1.5f, 1.5f)), color, new Vector3(2.5f * (i - 1), 0.75f, 0f)))
            .ToArray();
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);
        var before = Screenshot.Take(loop, "row-of-cubes");

        // Changes the material after it has already been drawn, so values kept from earlier frames
        // would show up as a middle cube that is still red. The outer cube is checked too, because
        // the change must not reach a neighbour of the same original colour.
        cubes[1].GetComponent<MeshRenderer>()!.sharedMaterial!.color = Yellow;
        loop.Run(1);
        var after = Screenshot.Take(loop, "row-of-cubes-recoloured");

        var (left, middle, right) = (CubeAt(before, 0), CubeAt(before, 1), CubeAt(before, 2));
        Assert.True(left.r > left.b + 0.3f && middle.r > middle.b + 0.3f, $"The two red cubes show {left} and {middle}.");
        Assert.True(right.b > right.r + 0.3f, $"The blue cube after them shows {right}.");
        var recoloured = CubeAt(after, 1);
        Assert.True(recoloured.g > middle.g + 0.3f && recoloured.g > recoloured.b + 0.3f, $"The middle cube turned yellow shows {recoloured}.");
        var stillRed = CubeAt(after, 0);
        Assert.True(stillRed.r > stillRed.g + 0.3f, $"The cube whose material stayed red shows {stillRed}.");
    }

    [WindowFact]
    public void A_mesh_with_vertex_colours_is_tinted_by_them_and_one_without_shows_its_material_as_it_is()
    {
        using var runtime = new Runtime();
        var (showcaseCube, _) = ShowcaseScene.Build(runtime);
        showcaseCube.SetActive(false);
        // Both cubes share this one material, which leaves the mesh's vertex colours as the
        // difference between them.
        var white = new Material("White") { color = Color.white };
        var tinted = Meshes.Box(new Vector3(1.5f, 1.5f, 1.5f));
        // The colour array needs one entry per vertex, hence the repeat by vertexCount.
        tinted.colors = Enumerable.Repeat(new Color(0.1f, 0.9f, 0.2f), tinted.vertexCount).ToArray();
        var plain = Meshes.Box(new Vector3(1.5f, 1.5f, 1.5f));
        ShowcaseScene.AddSolid("Tinted", tinted, Color.white, new Vector3(-2.5f, 0.75f, 0f)).GetComponent<MeshRenderer>()!.sharedMaterial = white;
        ShowcaseScene.AddSolid("Plain", plain, Color.white, new Vector3(2.5f, 0.75f, 0f)).GetComponent<MeshRenderer>()!.sharedMaterial = white;
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);

        var shot = Screenshot.Take(loop, "vertex-colours");

        var green = CubeAt(shot, 0);
        Assert.True(green.g > green.r + 0.3f && green.g > green.b + 0.3f, $"The cube with green vertex colours shows {green}.");
        // A green cast here would mean the tinted cube's vertex colours had carried over to a mesh
        // that has none. White under the scene's light comes out as a grey, so the channels must
        // lie close together and not be too dark.
        var grey = CubeAt(shot, 2);
        Assert.True(MathF.Abs(grey.r - grey.g) < 0.08f && MathF.Abs(grey.g - grey.b) < 0.12f && grey.g > 0.4f, $"The white cube without vertex colours shows {grey}.");
    }

    [WindowFact]
    public void A_caster_far_outside_the_shadow_map_costs_no_draw_one_whose_shadow_stays_near_one_and_a_tall_one_both_cascades()
    {
        // The scene without an extra cube is the baseline, so the expectations hold whatever
        // number of draws the showcase itself takes.
        var alone = DrawCallsWith(extraCube: null, Vector3.One);
        var far = DrawCallsWith(extraCube: new Vector3(0f, 1f, -600f), Vector3.One);
        var near = DrawCallsWith(extraCube: new Vector3(2.5f, 1f, 0f), Vector3.One);
        // Centred at 15 m and 30 m high, the pillar stands on the ground at the same x and z as
        // the near cube, so height and the shadow it throws are what set the two apart.
        var tall = DrawCallsWith(extraCube: new Vector3(2.5f, 15f, 0f), new Vector3(1f, 30f, 1f));

        Assert.Equal(alone, far);
        // One draw in the view and one into the near cascade, which holds the whole of its shadow.
        Assert.Equal(alone + 2, near);
        // A 30 m pillar's shadow runs out of the near cascade, so the far one draws it too.
        Assert.Equal(alone + 3, tall);
    }

    /// <summary>
    /// A null position leaves the scene as built and the size unused. The count is read after the
    /// second frame and covers that frame alone.
    /// </summary>
    private int DrawCallsWith(Vector3? extraCube, Vector3 size)
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        if (extraCube is { } position)
            ShowcaseScene.AddSolid("Extra cube", Meshes.Box(size), Blue, position);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);
        return window.Backend.Statistics.DrawCallsLastFrame;
    }

    /// <summary>
    /// Columns holds left edges: 470, 630 and 790 with a width of 20 centre the patches on x = 480,
    /// 640 and 800, and rows 350 to 369 centre them on the view's height.
    /// </summary>
    private static Color CubeAt(Screenshot shot, int column) => shot.Mean(Columns[column], 350, 20, 20);
}
