/*
 * Checks how scenes are registered, loaded and torn down, and how templates build objects. A scene
 * is a name with a builder delegate: SceneManager.LoadScene only requests it and the next Step
 * carries out the switch, while LoadSceneNow on the runtime builds it within the call. The two
 * private scripts record what they can see in Awake, which lets the tests pin down when waking
 * happens relative to building and placing.
 */
using System.Numerics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void Loading_is_deferred_to_the_end_of_the_frame_and_keeps_objects_marked_to_survive()
    {
        using var runtime = TestRuntime.Create();
        SceneManager.Register("Menu", () => new GameObject("menu root"));
        SceneManager.Register("Level1", () => new GameObject("level root"));
        runtime.Scenes.LoadSceneNow("Menu");
        var keeper = new GameObject("sdk");
        Object.DontDestroyOnLoad(keeper);
        var menuRoot = GameObject.Find("menu root")!;

        // Nothing may change until Step runs, so the old scene is checked between the request and
        // the frame. Afterwards the menuRoot reference is still held but no longer counts as
        // alive.
        SceneManager.LoadScene("Level1");
        Assert.Equal("Menu", SceneManager.ActiveScene.name);
        Assert.True(menuRoot.Alive());
        runtime.Step(1f / 60f);

        Assert.Equal("Level1", SceneManager.ActiveScene.name);
        Assert.False(menuRoot.Alive());
        Assert.True(keeper.Alive());
        Assert.NotNull(GameObject.Find("level root"));
    }

    [Fact]
    public void An_unknown_scene_is_an_error_that_names_it()
    {
        using var runtime = TestRuntime.Create();
        SceneManager.Register("Menu", () => { });

        // The name is checked at the call, not when the deferred load runs: no frame is stepped
        // here.
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Level42"));

        Assert.Contains("Level42", error.Message);
    }

    [Fact]
    public void Components_of_a_scene_wake_after_the_whole_scene_is_built()
    {
        using var runtime = TestRuntime.Create();
        GameObject? seen = null;
        SceneManager.Register("Level1", () =>
        {
            // The finder is made before its target and gets its callback after AddComponent. Were
            // Awake to run inside AddComponent, it would call the empty default and seen would
            // stay null.
            new GameObject("finder").AddComponent<FindOnAwake>().Found = found => seen = found;
            new GameObject("target");
        });

        runtime.Scenes.LoadSceneNow("Level1");

        Assert.NotNull(seen);
        Assert.Equal("target", seen!.name);
    }

    [Fact]
    public void A_template_builds_a_fresh_copy_placed_before_it_wakes()
    {
        using var runtime = TestRuntime.Create();
        var template = new Template("Cone", () =>
        {
            var root = new GameObject("Cone");
            new GameObject("Tip").transform.SetParent(root.transform, false);
            root.AddComponent<PositionOnAwake>();
            return root;
        });

        var first = Object.Instantiate(template, new Vector3(5, 0, 2), Quat.Euler(0, 90, 0));
        var second = Object.Instantiate(template, new Vector3(-5, 0, 0), Quaternion.Identity);

        Assert.NotSame(first, second);
        Assert.Equal(new Vector3(5, 0, 2), first.GetComponent<PositionOnAwake>()!.AwakePosition);
        Assert.NotNull(first.transform.Find("Tip"));
        // Two copies give two components, so the template itself adds no live object to the scene.
        Assert.Equal(2, Object.FindObjectsOfType<PositionOnAwake>().Length);
    }

    private sealed class FindOnAwake : Script
    {
        public Action<GameObject?> Found { get; set; } = _ => { };

        protected override void Awake() => Found(GameObject.Find("target"));
    }

    private sealed class PositionOnAwake : Script
    {
        public Vector3 AwakePosition { get; private set; }

        protected override void Awake() => AwakePosition = transform.position;
    }
}
