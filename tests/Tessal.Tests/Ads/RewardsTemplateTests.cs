/*
 * Sets up a DefaultRewardsTemplate by hand and checks what GiveReward does for a tag present in
 * Actions, for a missing one and for null. A recording subscriber on the template's aggregator
 * makes its log events visible, so both their order and their absence can be asserted.
 */
using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Ads;

/// <summary>Rewards given through the template by tag.</summary>
public sealed class RewardsTemplateTests
{
    [Fact]
    public void A_known_tag_logs_then_runs_its_reward()
    {
        var aggregator = new EventAggregator();
        var journal = new List<string>();
        aggregator.Subscribe(new Helpers.RecordingSubscriber<LoggerSharedEvent>("log", journal));
        var template = new DefaultRewardsTemplate { eventAggregator = aggregator };
        template.Actions["coins"] = () => journal.Add("reward");

        template.GiveReward("coins");

        // The subscriber and the reward write to the same list, so its order proves that the log
        // event is delivered before the reward runs.
        Assert.Equal([$"log:{LoggerSharedEvent.CreateMessage("DefaultRewardsTemplate", "Invoking reward (coins) in rewards template.")}", "reward"], journal);
    }

    [Theory]
    [InlineData("gems", "There is no (gems) in rewards template.")]
    [InlineData(null, "There is no () in rewards template.")]
    public void An_unknown_tag_is_out_of_range_and_logs_nothing(string? tag, string message)
    {
        var aggregator = new EventAggregator();
        var logged = new Helpers.RecordingSubscriber<LoggerSharedEvent>("log", []);
        aggregator.Subscribe(logged);
        var template = new DefaultRewardsTemplate { eventAggregator = aggregator };

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => template.GiveReward(tag));

        // Equality is exact: an exception built with a parameter name would add that name to its
        // message and fail here.
        Assert.Equal(message, error.Message);
        Assert.Empty(logged.Received);
    }

    [Fact]
    public void The_default_template_holds_no_rewards()
    {
        Assert.Empty(new DefaultRewardsTemplate().Actions);
    }
}
