namespace Rampwreck.Game;

/// <summary>The loading screen over everything: the chosen level's poster, the bar filling under it, then the continue button in the bar's place.</summary>
internal static class LoadingView
{
    private const float PosterWidth = 672f;
    private const float PosterHeight = 420f;

    public static LoadingParts Build(Transform canvas, IReadOnlyList<Texture2D> posters)
    {
        var panel = UiFactory.Backdrop(canvas, "Loading", UiLook.Screen).transform;
        var shown = new List<GameObject>(posters.Count);
        for (var index = 0; index < posters.Count; index++)
        {
            var poster = UiFactory.Picture(panel, "Poster " + (index + 1), UiPlace.Top(48f, PosterWidth, PosterHeight), posters[index]);
            var band = UiFactory.Panel(poster.transform, "Band", UiPlace.Bottom(0f, PosterWidth, 64f), UiLook.Shade).transform;
            var title = UiFactory.Label(band, "Title", string.Empty, UiPlace.Centre(0f, 0f, PosterWidth, 64f), 34, TextAnchor.MiddleCenter, style: FontStyle.Bold);
            var localized = title.gameObject.AddComponent<LocalizedLabel>();
            (localized.key, localized.number) = (TextKeys.LevelNumber, index + 1);
            poster.gameObject.SetActive(false);
            shown.Add(poster.gameObject);
        }
        var bar = UiFactory.Bar(panel, "Bar", UiPlace.Bottom(116f, PosterWidth, 20f), FakeLoader.FullBar);
        // Under the bar, so that the word goes when the bar does.
        UiFactory.KeyLabel(bar.transform, "Loading", TextKeys.Loading, UiPlace.Top(-48f, PosterWidth, 40f), 26, TextAnchor.MiddleCenter, UiLook.MutedText);
        var resume = UiFactory.KeyButton(panel, "Continue", TextKeys.Continue, UiPlace.Bottom(76f, 320f, 72f), UiLook.Primary, 30);
        resume.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        return new LoadingParts(panel.gameObject, bar, resume, shown);
    }
}
