/*
 * Keeps a chosen index into a list of texts and builds its pop-up anew at each opening. A click
 * reaches Show, which puts a full-size object under the root canvas, holding a transparent blocker
 * and a panel with one button per option. An option's button goes through Pick, which sets the
 * value and hides the list, while the blocker's button only hides it. Requested values meet in
 * Set, which clamps them, refreshes the caption and notifies if asked.
 */
using System.Numerics;

namespace Vantor;

/// <summary>
/// A choice among text options. A click opens a list of the options below the widget, on top of everything in
/// its canvas; a click on an option picks it and a click anywhere else closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private int index;
    private GameObject? openList;

    /// <summary>
    /// Changing this list directly leaves the caption as it was until RefreshShownValue is called.
    /// </summary>
    public List<string> options { get; } = new();

    public WidgetEvent<int> onValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText { get; set; }

    public Color itemColor { get; set; } = Color.white;

    public Color selectedItemColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color itemTextColor { get; set; } = Color.black;

    /// <summary>The chosen option's index, clamped to the options; a change tells <see cref="onValueChanged"/>.</summary>
    public int value
    {
        get => index;
        set => Set(value, true);
    }

    public bool isExpanded => openList.Alive() && openList.activeSelf;

    public void SetValueWithoutNotify(int newValue) => Set(newValue, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        RefreshShownValue();
    }

    /// <summary>
    /// Returns the index to 0 without invoking onValueChanged, even if another option was chosen.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        index = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText.Alive())
            captionText.text = index < options.Count ? options[index] : string.Empty;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
            Show();
    }

    /// <summary>Opens the list of options (nothing happens when it is open or the widget is on no canvas).</summary>
    public void Show()
    {
        if (isExpanded || GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var root = canvas.rootCanvas;
        openList = new GameObject("Dropdown List");
        openList.transform.SetParent(root.transform, false);
        WidgetRect.On(openList).Stretch();
        // The blocker goes in before the items, so that they lie over it as later siblings and get
        // their own clicks.
        AddBlocker(openList);
        AddItems(openList, root);
    }

    public void Hide()
    {
        if (!openList.Alive())
            return;
        openList.SetActive(false);
        Destroy(openList);
        openList = null;
    }

    /// <summary>
    /// The list hangs under the root canvas, not under this widget, so it has to be closed
    /// explicitly here.
    /// </summary>
    internal override void HandleDisable()
    {
        base.HandleDisable();
        Hide();
    }

    private void AddBlocker(GameObject list)
    {
        var blocker = new GameObject("Blocker");
        blocker.transform.SetParent(list.transform, false);
        WidgetRect.On(blocker).Stretch();
        // The invisible image gives the pointer something to hit across the whole canvas.
        blocker.AddComponent<Image>().color = Color.clear;
        blocker.AddComponent<Button>().onClick.AddListener(Hide);
    }

    private void AddItems(GameObject list, Canvas root)
    {
        // The widget's corners go through screen space into the root canvas's local space, because
        // the list is laid out there and not in the widget's parent.
        var own = WidgetRect.On(gameObject).Layout();
        var canvasLayout = WidgetRect.LayoutOf(root.transform);
        var bounds = own.ScreenBounds();
        canvasLayout.TryToLocal(bounds.min, out var bottomLeft);
        canvasLayout.TryToLocal(bounds.max, out var topRight);
        float itemHeight = topRight.Y - bottomLeft.Y;

        var panel = new GameObject("Items");
        panel.transform.SetParent(list.transform, false);
        var panelRect = WidgetRect.On(panel);
        // Anchored to the canvas's bottom-left corner with a top-left pivot, the panel hangs from
        // the widget's lower edge. With canvas minimum (-400, -300) and widget corner (-100, 50)
        // the position is (300, 350); four options 30 high then reach down to 230.
        panelRect.anchorMin = panelRect.anchorMax = Vector2.Zero;
        panelRect.pivot = new Vector2(0f, 1f);
        panelRect.anchoredPosition = bottomLeft - canvasLayout.rect.min;
        panelRect.sizeDelta = new Vector2(topRight.X - bottomLeft.X, itemHeight * options.Count);
        for (int i = 0; i < options.Count; i++)
            AddItem(panel, i, itemHeight);
    }

    private void AddItem(GameObject panel, int option, float height)
    {
        var item = new GameObject($"Item {option}: {options[option]}");
        item.transform.SetParent(panel.transform, false);
        var rect = WidgetRect.On(item);
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, 1f);
        // Items stack downwards from the panel's top: at height 30, option 2 starts at -60.
        rect.anchoredPosition = new Vector2(0f, -option * height);
        rect.sizeDelta = new Vector2(0f, height);
        item.AddComponent<Image>().color = option == index ? selectedItemColor : itemColor;
        item.AddComponent<Button>().onClick.AddListener(() => Pick(option));

        var label = new GameObject("Label");
        label.transform.SetParent(item.transform, false);
        WidgetRect.On(label).Stretch();
        var text = label.AddComponent<Text>();
        text.text = options[option];
        text.color = itemTextColor;
        text.alignment = TextAnchor.MiddleLeft;
        // Keeps the label from catching the pointer, so the click lands on the item's image.
        text.raycastTarget = false;
        if (captionText.Alive())
        {
            text.font = captionText.font;
            text.fontSize = captionText.fontSize;
        }
    }

    private void Pick(int option)
    {
        // Listeners run while the list is still open; picking the current option just closes it.
        value = option;
        Hide();
    }

    private void Set(int requested, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. An empty list gives 0, so options must
        // be added before a value is set.
        int next = options.Count == 0 ? 0 : Math.Clamp(requested, 0, options.Count - 1);
        bool changed = next != index;
        index = next;
        RefreshShownValue();
        // Index and caption are already updated here, so listeners read the new value.
        if (changed && notify)
            onValueChanged.Invoke(next);
    }
}
