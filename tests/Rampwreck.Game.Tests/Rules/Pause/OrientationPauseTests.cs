/*
 * Checks that OrientationPause decides from the orientation at its first step and then keeps
 * enforcing that decision on time and sound, even after the screen turns and another scene loads.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Pause;

public sealed class OrientationPauseTests : IDisposable
{
    private readonly HeadlessScene scene = new();

    public OrientationPauseTests() => scene.Runtime.Scenes.Register("Next", () => new GameObject("Next scene"));

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 0f, true)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1f, false)]
    public void The_orientation_seen_at_the_start_holds_or_runs_the_game_in_every_frame_and_across_scenes(ScreenOrientation orientation, float timeScale, bool audioPaused)
    {
        Screen.orientation = orientation;
        new GameObject("Orientation").AddComponent<OrientationPause>();
        scene.Runtime.Step(1f / 60f);
        // The screen turns after the first step; the portrait case must still expect a time scale
        // of 0.
        Screen.orientation = ScreenOrientation.LandscapeRight;

        // A foreign value of 0.5 matches neither case, so the assert passes only if the component
        // writes its own scale again.
        Time.timeScale = 0.5f;
        SceneManager.LoadScene("Next");
        scene.Runtime.Run(2);

        Assert.NotNull(GameObject.Find("Orientation"));
        Assert.Equal((timeScale, audioPaused), (Time.timeScale, AudioListener.pause));
    }

    public void Dispose() => scene.Dispose();
}
