namespace Rampwreck.Game;

/// <summary>A level card's look of its lock: while its button cannot be pressed, the lock parts show and the strip is red; open, it is green.</summary>
public sealed class LockedLevelMark : Script
{
    public Button? button;

    /// <summary>Shown only while the level is locked (a shade over the poster, the "score" caption).</summary>
    public List<GameObject> lockedParts = [];

    public Image? strip;

    protected override void Update()
    {
        bool locked = button.Alive() && !button.interactable;
        foreach (var part in lockedParts)
        {
            if (part.Alive() && part.activeSelf != locked)
                part.SetActive(locked);
        }
        if (strip.Alive())
            strip.color = locked ? UiLook.Locked : UiLook.Positive;
    }
}
