/*
 * Checks how OverlayContainer registers, resolves, stacks and calls its modules, using probes that
 * write their calls into one shared list. A test registers probes, stacks some of them if needed,
 * runs the container and compares the list, so both a wrong order and a missing call show up.
 * xUnit builds a new instance of the class per test, so the journal and the container start out
 * empty.
 */
using Tessal.Core;
using Tessal.Overlay;

namespace Tessal.Tests.Overlay;

public sealed class OverlayContainerTests
{
    private readonly List<string> journal = [];
    private readonly OverlayContainer container = new();

    [Fact]
    public void The_first_stacked_module_is_drawn_last_so_it_lies_on_top()
    {
        container.Register(new FirstProbe(journal));
        container.Register(new SecondProbe(journal));
        container.Register(new ThirdProbe(journal));
        container.StackModule<FirstProbe>();
        container.StackModule<SecondProbe>();
        container.StackModule<ThirdProbe>();

        // Stacked as first, second, third, the modules are drawn in reverse, so the one stacked
        // first paints over the rest.
        container.DrawStack();

        Assert.Equal(["third:draw", "second:draw", "first:draw"], journal);
    }

    [Fact]
    public void Localizing_and_laying_out_reach_every_registered_module_stacked_or_not()
    {
        container.Register(new FirstProbe(journal));
        container.Register(new SecondProbe(journal));
        // Only the second probe is stacked, yet both get the calls below, in the order they were
        // registered.
        container.StackModule<SecondProbe>();

        container.LocalizeModules(LanguageType.German);
        container.RecalculateModules(new ResponsiveValues(540, 960));

        Assert.Equal(["first:localize German", "second:localize German", "first:recalculate 540", "second:recalculate 540"], journal);
    }

    [Fact]
    public void A_later_registration_of_a_type_replaces_the_earlier_one()
    {
        var earlier = new FirstProbe(journal);
        var later = new FirstProbe(journal);
        container.Register(earlier);
        container.Register(later);

        container.LocalizeModules(LanguageType.English);

        Assert.Same(later, container.Resolve<FirstProbe>());
        // Both probes share the journal, so an earlier one still in place would have added a
        // second entry.
        Assert.Single(journal);
    }

    [Fact]
    public void A_cleared_stack_draws_nothing()
    {
        container.Register(new FirstProbe(journal));
        container.StackModule<FirstProbe>();

        container.ClearStack();
        container.DrawStack();

        Assert.Empty(journal);
    }

    [Fact]
    public void Resolving_or_stacking_an_unregistered_type_names_it()
    {
        var resolve = Assert.Throws<InvalidOperationException>(() => container.Resolve<PopupRewarded>());
        var stack = Assert.Throws<InvalidOperationException>(() => container.StackModule<PopupRewarded>());

        // The message carries the short type name, without its namespace.
        Assert.Equal("No registration for type PopupRewarded found.", resolve.Message);
        Assert.Equal("No registration for type PopupRewarded found.", stack.Message);
    }
}
