namespace Vantor;

/// <summary>What a control shows: a text, an image, or both (the image fills the content area under the text).</summary>
public sealed class GUIContent
{
    public GUIContent()
    {
    }

    public GUIContent(string? text) => this.text = text ?? string.Empty;

    public GUIContent(Texture2D? image) => this.image = image;

    public GUIContent(string? text, Texture2D? image)
    {
        this.text = text ?? string.Empty;
        this.image = image;
    }

    public static GUIContent none => new();

    public string text { get; set; } = string.Empty;

    public Texture2D? image { get; set; }
}
