using Rampwreck.Game.Tests.Helpers;
using Vantor.Desktop;

namespace Rampwreck.Game.Tests.Window;

// One class, so its tests open their windows one after another: the window library serves one window per process.
[Collection(SdkCollection.Name)]
[Trait("Category", "Window")]
public sealed class DesktopWindowTests
{
    private const string Title = "Rampwreck desktop comforts test";

    [WindowFact(TypesKeys = true)]
    public void F11_makes_the_window_cover_the_screen_and_again_gives_it_its_size_back_and_F12_saves_a_picture_of_the_frame()
    {
        using var rig = GameRig.Start();
        using var backend = RaylibBackend.Open(new WindowSettings(Title, 800, 600, Resizable: true), rig.Runtime.Log);
        var loop = new GameLoop(rig.Runtime, backend, new FixedFrameClock(GameRig.Frame));
        rig.Runtime.Scenes.LoadSceneNow(SceneNames.Boot);
        loop.Run(10);
        var screen = Xdotool.DisplaySize();
        Assert.Equal((800, 600), Size(Xdotool.WindowGeometry(Title)));

        Hold("F11", loop);
        Assert.Equal((0, 0, screen.Width, screen.Height), Xdotool.WindowGeometry(Title));
        Assert.Equal((screen.Width, screen.Height), (Screen.width, Screen.height));

        Hold("F11", loop);
        Assert.Equal((800, 600), Size(Xdotool.WindowGeometry(Title)));
        Assert.Equal((800, 600, false), (Screen.width, Screen.height, Screen.fullScreen));

        Hold("F12", loop);
        loop.Run(2);
        var folder = Path.Combine(rig.DataDirectory, ScreenshotFiles.Folder);
        var file = Assert.Single(Directory.GetFiles(folder, "rampwreck-*.png"));
        var shot = Screenshot.Read(file);
        Assert.Equal((800, 600), (shot.Width, shot.Height));
        var mean = shot.Mean(0, 0, shot.Width, shot.Height);
        Assert.True(shot.CountDifferent(0, 0, shot.Width, shot.Height, mean) > shot.Width * shot.Height / 10, "The picture shows the menu, not one flat colour.");
        // The top bar's title is drawn over the 3D scene: the 2D layer is in the picture.
        Assert.True(shot.CountDifferent(28, 10, 300, 50, shot.Mean(28, 10, 300, 50)) > 200, "The menu's top bar and its title are in the picture.");
        Assert.Contains(file, GameObject.Find(DesktopComforts.Name)!.GetComponent<ScreenNote>()!.label!.text);
    }

    /// <summary>Holds a key for a few frames (a tap shorter than a frame may reach raylib as no press at all), then lets the window settle.</summary>
    private static void Hold(string key, GameLoop loop)
    {
        Xdotool.KeyDown(key);
        try
        {
            loop.Run(4);
        }
        finally
        {
            Xdotool.KeyUp(key);
        }
        loop.Run(6);
    }

    private static (int, int) Size((int X, int Y, int Width, int Height) geometry) => (geometry.Width, geometry.Height);
}
