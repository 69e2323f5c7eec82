/*
 * Shows the display's live settings as captions and turns clicks into new ones. Each control goes
 * through Choose, which changes one choice in the current settings and hands the result to
 * DisplayPreferences to save and apply. The click handlers write no captions themselves: Update
 * compares the display and the language with what was last shown and calls Show when either
 * differs.
 */
using System.Globalization;

namespace Rampwreck.Game;

/// <summary>
/// The display page: window mode, window size, vertical sync and frame cap. Each click saves the choice in the
/// engine's store and applies it at once; the captions follow the display (F11 included) and the language.
/// </summary>
public sealed class DisplaySettingsPanel : Script
{
    private static readonly WindowMode[] Modes = [WindowMode.Windowed, WindowMode.BorderlessFullScreen, WindowMode.FullScreen];

    public Button? modeButton;
    public Text? modeText;
    public Button? sizeButton;
    public Text? sizeText;
    public Toggle? vSyncToggle;
    public Button? frameCapButton;
    public Text? frameCapText;

    /// <summary>
    /// Compared by value with a fresh reading each frame; Show must record both fields, or Update
    /// would rewrite the captions every frame.
    /// </summary>
    private DisplaySettings? shown;
    private GameLanguage? shownLanguage;

    protected override void Start()
    {
        modeButton?.onClick.AddListener(() => Choose(settings => settings with { Mode = ChoiceCycle.Next(Modes, settings.Mode) }));
        sizeButton?.onClick.AddListener(NextSize);
        frameCapButton?.onClick.AddListener(() => Choose(settings => settings with { FrameCap = ChoiceCycle.Next(DisplaySettings.FrameCaps, settings.FrameCap) }));
        Show(DisplayPreferences.Current);
        vSyncToggle?.onValueChanged.AddListener(on => Choose(settings => settings with { VSync = on }));
    }

    protected override void OnEnable() => Show(DisplayPreferences.Current);

    protected override void Update()
    {
        var current = DisplayPreferences.Current;
        if (current != shown || shownLanguage != GameLocalization.Current.Language)
            Show(current);
    }

    /// <summary>
    /// Any mode other than the two full-screen ones is named as windowed.
    /// </summary>
    public static string ModeName(WindowMode mode) => GameLocalization.Get(mode switch
    {
        WindowMode.BorderlessFullScreen => DesktopTexts.BorderlessFullScreen,
        WindowMode.FullScreen => DesktopTexts.FullScreen,
        _ => DesktopTexts.Windowed,
    });

    public static string FrameCapName(int cap) =>
        cap == DisplaySettings.NoFrameCap ? GameLocalization.Get(DesktopTexts.NoFrameCap) : cap.ToString(CultureInfo.InvariantCulture);

    private void NextSize()
    {
        var current = DisplayPreferences.Current;
        (int Width, int Height) size = (current.WindowWidth, current.WindowHeight);
        // The window's own size is always in the offered list, so the cycle has a place to
        // continue from: on a 1920 × 1080 desktop, a window dragged to 1300 × 700 sits between
        // 1280 × 720 and 1366 × 768.
        var next = ChoiceCycle.Next(WindowSizes.Offered(DisplayPreferences.Desktop, size), size);
        Choose(settings => settings with { WindowWidth = next.Width, WindowHeight = next.Height });
    }

    /// <summary>
    /// Starts from the display's settings at the moment of the click, not from the shown ones, so a
    /// change made elsewhere since the last frame is kept.
    /// </summary>
    private static void Choose(Func<DisplaySettings, DisplaySettings> change) => DisplayPreferences.Choose(change(DisplayPreferences.Current));

    private void Show(DisplaySettings settings)
    {
        shown = settings;
        shownLanguage = GameLocalization.Current.Language;
        modeText.Show(ModeName(settings.Mode));
        sizeText.Show(string.Create(CultureInfo.InvariantCulture, $"{settings.WindowWidth} × {settings.WindowHeight}"));
        frameCapText.Show(FrameCapName(settings.FrameCap));
        // Shown before the listener is connected at the start, so the saved state is not taken for a choice.
        if (vSyncToggle.Alive() && vSyncToggle.isOn != settings.VSync)
            vSyncToggle.isOn = settings.VSync;
    }
}
