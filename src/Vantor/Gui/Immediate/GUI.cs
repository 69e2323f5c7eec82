namespace Vantor;

/// <summary>
/// The immediate-mode GUI of the runtime current on this thread, for OnGUI and the runtime's GUI pass handlers.
/// Rectangles are GUI pixels: origin at the screen's top-left corner, y down (see <see cref="GuiSpace"/>).
/// Every control is issued anew each pass; <see cref="color"/>, <see cref="depth"/> and <see cref="enabled"/>
/// start each pass at white, 0 and true.
/// </summary>
public static class GUI
{
    private static ImmediateGui Immediate => GuiSystem.Current.Immediate;

    /// <summary>Multiplies the colours of everything issued after it is set.</summary>
    public static Color color
    {
        get => Immediate.color;
        set => Immediate.color = value;
    }

    /// <summary>What is issued at a lower depth is drawn over (and clicked before) what is issued at a higher one.</summary>
    public static int depth
    {
        get => Immediate.depth;
        set => Immediate.depth = value;
    }

    /// <summary>False: buttons issued after it ignore the mouse and everything is drawn at half opacity.</summary>
    public static bool enabled
    {
        get => Immediate.enabled;
        set => Immediate.enabled = value;
    }

    /// <summary>The styles used when a control is given none.</summary>
    public static GUISkin skin
    {
        get => Immediate.skin;
        set => Immediate.skin = value ?? throw new ArgumentNullException(nameof(value), "The GUI needs a skin for controls issued without a style.");
    }

    public static void Box(Rect position, string text, GUIStyle? style = null) => Immediate.Box(position, text ?? string.Empty, null, style ?? skin.box);

    public static void Box(Rect position, GUIContent content, GUIStyle? style = null) => Immediate.Box(position, Text(content), content.image, style ?? skin.box);

    public static void Label(Rect position, string text, GUIStyle? style = null) => Immediate.Box(position, text ?? string.Empty, null, style ?? skin.label);

    public static void Label(Rect position, GUIContent content, GUIStyle? style = null) => Immediate.Box(position, Text(content), content.image, style ?? skin.label);

    /// <summary>True in the pass where a click on the button (press and release over it) completes.</summary>
    public static bool Button(Rect position, string text, GUIStyle? style = null) => Immediate.Button(position, text ?? string.Empty, null, style ?? skin.button);

    /// <summary>True in the pass where a click on the button (press and release over it) completes.</summary>
    public static bool Button(Rect position, GUIContent content, GUIStyle? style = null) => Immediate.Button(position, Text(content), content.image, style ?? skin.button);

    public static void DrawTexture(Rect position, Texture2D image, ScaleMode scaleMode = ScaleMode.StretchToFill, bool alphaBlend = true) =>
        Immediate.DrawTexture(position, image ?? throw new ArgumentNullException(nameof(image), "GUI.DrawTexture needs a texture."), scaleMode, alphaBlend);

    /// <summary>Draws the texture through a material (whose colour and named properties, such as a rotation, the backend applies).</summary>
    public static void DrawTexture(Rect position, Texture2D image, Material material) =>
        Immediate.DrawTexture(
            position,
            image ?? throw new ArgumentNullException(nameof(image), "GUI.DrawTexture needs a texture."),
            material ?? throw new ArgumentNullException(nameof(material), "GUI.DrawTexture with a material needs the material."));

    private static string Text(GUIContent content) => (content ?? throw new ArgumentNullException(nameof(content))).text;
}
