namespace Rampwreck.Game;

/// <summary>
/// The loading screen over everything: the chosen level's poster with its number, name and task, the bar filling
/// under it, then the continue button in the bar's place.
/// </summary>
internal static class LoadingView
{
    private const float PosterWidth = 640f;
    private const float PosterHeight = 400f;

    public static LoadingParts Build(Transform canvas, IReadOnlyList<LevelMapEntry> levels, IReadOnlyList<Texture2D> posters)
    {
        var panel = UiFactory.Backdrop(canvas, "Loading", UiLook.Screen).transform;
        var shown = new List<GameObject>(levels.Count);
        for (var index = 0; index < levels.Count; index++)
            shown.Add(Poster(panel, index, levels[index].Level, posters[index]));
        var bar = UiFactory.Bar(panel, "Bar", UiPlace.Bottom(110f, PosterWidth, 20f), FakeLoader.FullBar);
        // Under the bar, so that the word goes when the bar does.
        UiFactory.KeyLabel(bar.transform, "Loading", TextKeys.Loading, UiPlace.Top(-44f, PosterWidth, 36f), 24, TextAnchor.MiddleCenter, UiLook.MutedText);
        var resume = UiFactory.KeyButton(panel, "Continue", TextKeys.Continue, UiPlace.Bottom(76f, 320f, 72f), UiLook.Primary, 30);
        resume.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        return new LoadingParts(panel.gameObject, bar, resume, shown);
    }

    /// <summary>One level's poster, its band of number and name, and its task under it; hidden until that level loads.</summary>
    private static GameObject Poster(Transform panel, int index, LevelEntry level, Texture2D texture)
    {
        var poster = UiFactory.Picture(panel, "Poster " + (index + 1), UiPlace.Top(36f, PosterWidth, PosterHeight), texture);
        var band = UiFactory.Panel(poster.transform, "Band", UiPlace.Bottom(0f, PosterWidth, 64f), UiLook.Shade).transform;
        var number = UiFactory.Label(band, "Number", string.Empty, UiPlace.TopLeft(20f, 0f, 160f, 64f), 22, color: UiLook.MutedText);
        var localized = number.gameObject.AddComponent<LocalizedLabel>();
        (localized.key, localized.number) = (TextKeys.LevelNumber, index + 1);
        UiFactory.KeyLabel(band, "Name", level.NameKey, UiPlace.Centre(0f, 0f, PosterWidth - 320f, 64f), 32, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        var task = UiFactory.KeyLabel(poster.transform, "Task", level.TaskKey, UiPlace.Bottom(-72f, PosterWidth + 160f, 60f), 22, TextAnchor.MiddleCenter);
        task.wordWrap = true;
        poster.gameObject.SetActive(false);
        return poster.gameObject;
    }
}
