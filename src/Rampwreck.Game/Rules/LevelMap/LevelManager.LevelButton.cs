namespace Rampwreck.Game;

public sealed partial class LevelManager
{
    /// <summary>One level on the map: its button, the banked score it needs and the label that tells it.</summary>
    public sealed class LevelButton
    {
        public Button? button;

        public int requiredScore;

        public Text? requiredScoreText;

        private readonly NumberText requiredScoreLabel = new();

        internal void Show(bool unlocked, string openText)
        {
            if (button.Alive())
                button.interactable = unlocked;
            requiredScoreText.Show(unlocked ? openText : requiredScoreLabel.Of(requiredScore));
        }
    }
}
