namespace Vantor;

public enum ImageType
{
    /// <summary>The whole texture over the whole rectangle.</summary>
    Simple,

    /// <summary>Only <see cref="Image.fillAmount"/> of the texture shows, cut by <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
