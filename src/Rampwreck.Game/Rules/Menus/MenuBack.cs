namespace Rampwreck.Game;

/// <summary>
/// Escape in the menu goes back as the shown page's own Back button does; the controls page keeps it while it waits
/// for a key (there Escape cancels the wait).
/// </summary>
public sealed class MenuBack : Script
{
    /// <summary>The pages with a way back, each with its Back button, the innermost first.</summary>
    public List<(GameObject Page, Button Back)> pages = [];

    public ControlsPanel? controls;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || (controls.Alive() && controls.HoldsEscape))
            return;
        foreach (var (page, back) in pages)
        {
            if (page.Alive() && page.activeInHierarchy)
            {
                back.onClick.Invoke();
                return;
            }
        }
    }
}
