using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A panel of buttons that slides between a closed and an open height when its open and close buttons are clicked,
/// and opens again at start when it was left open (kept in the engine's key-value store).
/// </summary>
public sealed class MobileButtonsPanel : Script
{
    /// <summary>Key of the panel's state: 1 when it was left open (int, default 0).</summary>
    public const string PanelIsOpenKey = "ButtonsPanelIsOpen";

    /// <summary>The panel's anchored height when closed, canvas units.</summary>
    public float CloseY;

    /// <summary>The panel's anchored height when open, canvas units.</summary>
    public float OpenY;

    /// <summary>Canvas units per second.</summary>
    public float OpenCloseSpeed = 1000f;

    public Button? OpenButton;
    public Button? CloseButton;

    /// <summary>The anchored height the panel moves to.</summary>
    public float TargetY { get; private set; }

    private WidgetRect Rect => WidgetRect.On(gameObject);

    protected override void Start()
    {
        OpenButton?.onClick.AddListener(Open);
        CloseButton?.onClick.AddListener(Close);
        ShowButtons(open: false);
        TargetY = CloseY;
        if (PlayerPrefs.GetInt(PanelIsOpenKey, 0) == 1)
            Open();
        PlaceAt(TargetY);
    }

    protected override void Update()
    {
        float y = Rect.anchoredPosition.Y;
        if (y != TargetY)
            PlaceAt(Mathf.MoveTowards(y, TargetY, OpenCloseSpeed * Time.deltaTime));
    }

    public void Open()
    {
        TargetY = OpenY;
        ShowButtons(open: true);
        PlayerPrefs.SetInt(PanelIsOpenKey, 1);
    }

    public void Close()
    {
        TargetY = CloseY;
        ShowButtons(open: false);
        PlayerPrefs.SetInt(PanelIsOpenKey, 0);
    }

    private void ShowButtons(bool open)
    {
        if (OpenButton.Alive())
            OpenButton.gameObject.SetActive(!open);
        if (CloseButton.Alive())
            CloseButton.gameObject.SetActive(open);
    }

    private void PlaceAt(float y)
    {
        var rect = Rect;
        rect.anchoredPosition = rect.anchoredPosition with { Y = y };
    }
}
