using System.Globalization;
using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Draws the simulated network's adverts in the GUI pass: a full-screen card with the time left and a close button
/// over everything else, and the banner as a strip along the bottom edge. Texts come through the localisation lookup
/// (<see cref="AdvertCardTexts"/> keys), read every pass so a language change shows at once. Dispose it to stop drawing.
/// </summary>
public sealed class AdvertCard : IDisposable
{
    /// <summary>GUI depth of the card: below the overlay's depths, so it is drawn over the overlay and clicked first.</summary>
    public const int CardDepth = -1000;

    private readonly SimulatedAdNetwork network;
    private readonly IEventDispatcher dispatcher;
    private readonly Func<string, string> localize;
    private readonly GUIStyle backdropStyle = Filled(new Color(0.04f, 0.05f, 0.09f, 0.97f));
    private readonly GUIStyle bannerStyle = Filled(new Color(0.12f, 0.14f, 0.22f, 0.95f));
    private readonly GUIStyle titleStyle = Centered();
    private readonly GUIStyle countdownStyle = Centered();
    private readonly GUIStyle closeStyle = Filled(new Color(0.75f, 0.16f, 0.16f));
    private string? countdownTemplate;
    private int countdownSeconds = -1;
    private string countdownText = string.Empty;

    /// <param name="localize">The text of a localisation key in the current language.</param>
    public AdvertCard(SimulatedAdNetwork network, IEventDispatcher dispatcher, Func<string, string> localize)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(localize);
        this.network = network;
        this.dispatcher = dispatcher;
        this.localize = localize;
        dispatcher.GuiPass += Draw;
    }

    /// <summary>GUI pixels (origin top-left) of the close button on the current screen.</summary>
    public static Rect CloseButtonRect
    {
        get
        {
            var size = Unit * 0.14f;
            var margin = Unit * 0.04f;
            return new Rect(Screen.width - size - margin, margin, size, size);
        }
    }

    /// <summary>GUI pixels (origin top-left) of the banner strip on the current screen.</summary>
    public static Rect BannerRect
    {
        get
        {
            var height = Unit * 0.1f;
            return new Rect(0f, Screen.height - height, Screen.width, height);
        }
    }

    private static float Unit => MathF.Min(Screen.width, Screen.height);

    public void Dispose() => dispatcher.GuiPass -= Draw;

    private void Draw()
    {
        if (!network.IsBannerShown && network.Showing == SimulatedAdvertKind.None)
            return;
        var previousDepth = GUI.depth;
        var previousEnabled = GUI.enabled;
        titleStyle.fontSize = Math.Max(1, (int)(Unit * 0.07f));
        countdownStyle.fontSize = Math.Max(1, (int)(Unit * 0.05f));
        closeStyle.fontSize = Math.Max(1, (int)(Unit * 0.035f));
        bannerStyle.fontSize = countdownStyle.fontSize;
        if (network.IsBannerShown)
        {
            GUI.depth = CardDepth + 1;
            GUI.Box(BannerRect, localize(AdvertCardTexts.Banner), bannerStyle);
        }
        if (network.Showing != SimulatedAdvertKind.None)
        {
            GUI.depth = CardDepth;
            DrawCard();
        }
        GUI.depth = previousDepth;
        GUI.enabled = previousEnabled;
    }

    private void DrawCard()
    {
        var width = (float)Screen.width;
        var height = (float)Screen.height;
        var rewarded = network.Showing == SimulatedAdvertKind.RewardedVideo;
        GUI.Box(new Rect(0f, 0f, width, height), string.Empty, backdropStyle);
        GUI.Label(
            new Rect(0f, height * 0.3f, width, Unit * 0.12f),
            localize(rewarded ? AdvertCardTexts.RewardedTitle : AdvertCardTexts.InterstitialTitle),
            titleStyle);
        GUI.Label(new Rect(0f, height * 0.5f, width, Unit * 0.1f), StatusText(rewarded), countdownStyle);
        GUI.enabled = network.CanClose;
        if (GUI.Button(CloseButtonRect, localize(AdvertCardTexts.Close), closeStyle))
            network.Close();
    }

    private string StatusText(bool rewarded)
    {
        if (rewarded && network.IsVideoComplete)
            return localize(AdvertCardTexts.RewardEarned);
        if (!rewarded && network.CanClose)
            return string.Empty;
        return CountdownText(localize(rewarded ? AdvertCardTexts.RewardedCountdown : AdvertCardTexts.InterstitialCountdown));
    }

    // Rebuilt only when the whole seconds or the language's text change, so a steady pass allocates nothing.
    private string CountdownText(string template)
    {
        var seconds = (int)MathF.Ceiling(network.RemainingSeconds);
        if (seconds != countdownSeconds || !ReferenceEquals(template, countdownTemplate))
        {
            countdownSeconds = seconds;
            countdownTemplate = template;
            countdownText = template.Replace(AdvertCardTexts.NumberPlaceholder, seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        return countdownText;
    }

    private static GUIStyle Filled(Color background) => new()
    {
        alignment = TextAnchor.MiddleCenter,
        normal = new GUIStyleState { backgroundColor = background, textColor = Color.white },
        hover = new GUIStyleState { backgroundColor = background, textColor = Color.white },
        active = new GUIStyleState { backgroundColor = background, textColor = Color.white },
    };

    private static GUIStyle Centered() => new()
    {
        alignment = TextAnchor.MiddleCenter,
        wordWrap = true,
        normal = new GUIStyleState { textColor = Color.white },
    };
}
