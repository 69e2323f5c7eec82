/*
 * Checks that the result buttons stay hidden for the first second of game time and then appear,
 * except for the one named as the double-money button.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Menus;

public sealed class ActivateButtonTests : IDisposable
{
    private readonly HeadlessScene scene = new();

    [Fact]
    public void The_buttons_show_after_a_second_of_game_time_all_but_the_double_money_one()
    {
        var panel = new GameObject("Result buttons");
        // The excepted button stands in the middle, so it must be picked by name and not by being
        // first or last. ToArray runs the lazy Select once; without it each later pass would
        // create new panels.
        var buttons = new[] { "Restart", ActivateButton.DoubleButtonName, "Menu" }.Select(name =>
        {
            var button = LevelKit.Panel(name);
            button.transform.SetParent(panel.transform, false);
            return button;
        }).ToArray();
        panel.AddComponent<ActivateButton>();

        // 0.9 seconds and then 1.1 in total lie on either side of the one-second mark.
        scene.Runtime.RunFor(0.9f);
        Assert.All(buttons, button => Assert.False(button.activeSelf));

        scene.Runtime.RunFor(0.2f);
        Assert.Equal([true, false, true], buttons.Select(button => button.activeSelf));
    }

    public void Dispose() => scene.Dispose();
}
