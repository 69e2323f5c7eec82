using System.Numerics;

namespace Vantor;

/// <summary>
/// The immediate-mode GUI of one runtime. Every pass the handlers issue their controls anew; the commands are
/// kept with the depth they were issued at and handed to the draw list sorted by it
/// (<see cref="GUI.depth"/>: lower depths are drawn over higher ones).
/// A button is clicked when the primary mouse button goes down over it and comes up over it again: the press
/// belongs to the topmost button under the mouse in the pass where it went down (lowest depth, then the last
/// issued), and only that button reports the click, in the pass where the button comes up.
/// Buttons are told apart by the order they are issued in, which stays the same from pass to pass.
/// </summary>
internal sealed class ImmediateGui
{
    private const int NoControl = -1;
    private const float DisabledAlpha = 0.5f;

    private readonly InputState input;
    private readonly GuiSystem system;
    private DepthCommand[] pending = new DepthCommand[64];
    private int pendingCount;
    private int nextControlId;
    private int pressedControl = NoControl;
    private int pressCandidate = NoControl;
    private int pressCandidateDepth;
    private bool inPass;

    public ImmediateGui(GuiSystem system, InputState input)
    {
        this.system = system;
        this.input = input;
    }

    public Color color { get; set; } = Color.white;

    public int depth { get; set; }

    public bool enabled { get; set; } = true;

    public GUISkin skin { get; set; } = new();

    /// <summary>Starts a pass: forgets the last one's commands and resets colour, depth and the enabled flag.</summary>
    public void BeginPass()
    {
        inPass = true;
        pendingCount = 0;
        nextControlId = 0;
        pressCandidate = NoControl;
        color = Color.white;
        depth = 0;
        enabled = true;
    }

    /// <summary>Settles the press of this pass and appends the commands to <paramref name="list"/> in drawing order.</summary>
    public void EndPass(GuiDrawList list)
    {
        inPass = false;
        if (input.GetMouseButtonDown(0))
            pressedControl = pressCandidate;
        else if (!input.GetMouseButton(0))
            pressedControl = NoControl;
        SortByDepth();
        for (int i = 0; i < pendingCount; i++)
            list.Add(pending[i].command);
    }

    public void Box(Rect rect, string text, Texture2D? image, GUIStyle style) => Draw(rect, text, image, style, style.normal);

    public bool Button(Rect rect, string text, Texture2D? image, GUIStyle style)
    {
        RequirePass();
        int id = nextControlId++;
        var mouse = MouseInGui();
        bool over = enabled && rect.Contains(mouse);
        if (over && input.GetMouseButtonDown(0) && (pressCandidate == NoControl || depth <= pressCandidateDepth))
        {
            pressCandidate = id;
            pressCandidateDepth = depth;
        }
        bool held = pressedControl == id && input.GetMouseButton(0);
        Draw(rect, text, image, style, held ? style.active : over ? style.hover : style.normal);
        return over && pressedControl == id && input.GetMouseButtonUp(0);
    }

    public void DrawTexture(Rect rect, Texture2D texture, ScaleMode scaleMode, bool alphaBlend)
    {
        var (fitted, uv) = TextureFit.Fit(rect, TextureFit.AspectOf(texture), scaleMode);
        Add(new GuiDrawCommand { kind = GuiDrawKind.Texture, rect = fitted, color = Tint(Color.white), texture = texture, uvRect = uv, alphaBlend = alphaBlend });
    }

    public void DrawTexture(Rect rect, Texture2D texture, Material material) =>
        Add(new GuiDrawCommand { kind = GuiDrawKind.Texture, rect = rect, color = Tint(Color.white), texture = texture, material = material, uvRect = TextureFit.FullTexture, alphaBlend = true });

    private void Draw(Rect rect, string text, Texture2D? image, GUIStyle style, GUIStyleState state)
    {
        if (state.background is { } background)
            Add(new GuiDrawCommand { kind = GuiDrawKind.Texture, rect = rect, color = Tint(Color.white), texture = background, uvRect = TextureFit.FullTexture, alphaBlend = true });
        else if (state.backgroundColor.a > 0f)
            Add(new GuiDrawCommand { kind = GuiDrawKind.Rectangle, rect = rect, color = Tint(state.backgroundColor) });
        var content = style.padding.Remove(rect);
        if (image is not null)
            DrawTexture(content, image, ScaleMode.ScaleToFit, true);
        if (text.Length > 0)
        {
            Add(new GuiDrawCommand
            {
                kind = GuiDrawKind.Text,
                rect = content,
                color = Tint(state.textColor),
                text = text,
                font = style.font,
                fontSize = style.fontSize,
                fontStyle = style.fontStyle,
                alignment = style.alignment,
                wordWrap = style.wordWrap,
                clipRect = style.clipping == TextClipping.Clip ? content : null,
            });
        }
    }

    private Color Tint(Color value)
    {
        var tinted = value * color;
        return enabled ? tinted : tinted.WithAlpha(tinted.a * DisabledAlpha);
    }

    private Vector2 MouseInGui()
    {
        var mouse = input.mousePosition;
        return GuiSpace.ScreenToGui(new Vector2(mouse.X, mouse.Y), system.ScreenSize.Y);
    }

    private void RequirePass()
    {
        if (!inPass)
            throw new InvalidOperationException("GUI controls are issued from OnGUI or a handler of the runtime's GUI pass.");
    }

    private void Add(in GuiDrawCommand command)
    {
        RequirePass();
        if (pendingCount == pending.Length)
            Array.Resize(ref pending, pendingCount * 2);
        pending[pendingCount++] = new DepthCommand(depth, command);
    }

    /// <summary>
    /// Higher depths first (they lie underneath), keeping the order of issue within a depth. An insertion sort:
    /// stable, allocation-free, and the commands of a pass arrive nearly sorted.
    /// </summary>
    private void SortByDepth()
    {
        for (int i = 1; i < pendingCount; i++)
        {
            var item = pending[i];
            int j = i - 1;
            for (; j >= 0 && pending[j].depth < item.depth; j--)
                pending[j + 1] = pending[j];
            pending[j + 1] = item;
        }
    }
}
