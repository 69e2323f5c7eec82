using System.Globalization;

namespace Rampwreck.Game;

/// <summary>F12 saves the whole frame, HUD included, in the data directory's screenshots folder, and the note says where.</summary>
public sealed class ScreenshotKey : Script
{
    public ScreenNote? note;

    /// <summary>The clock that names the files; the local time unless a test sets another.</summary>
    public Func<DateTime> clock = () => DateTime.Now;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.F12))
            return;
        if (Application.persistentDataPath is not { } dataDirectory)
        {
            Debug.LogWarning("F12: this run keeps no data directory, so the screenshot has nowhere to go.");
            Say(DesktopTexts.ScreenshotFailed, "no data directory");
            return;
        }
        ScreenCapture.CaptureScreenshot(ScreenshotFiles.NextPath(dataDirectory, clock()), outcome =>
        {
            if (outcome.Saved)
                Debug.Log($"Screenshot saved: {outcome.Path}");
            Say(outcome.Saved ? DesktopTexts.ScreenshotSaved : DesktopTexts.ScreenshotFailed, outcome.Saved ? outcome.Path : outcome.Error!);
        });
    }

    private void Say(string key, string detail)
    {
        if (note.Alive())
            note.Show(string.Format(CultureInfo.InvariantCulture, GameLocalization.Get(key), detail));
    }
}
