/*
 * Checks granting by tag on `DefaultProductsTemplate` alone, without a store: the tag selects an
 * entry of `Actions`, and an unknown tag throws.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Payments;

/// <summary>Products granted through the template by tag.</summary>
public sealed class ProductsTemplateTests
{
    [Fact]
    public void A_known_tag_logs_then_runs_its_grant()
    {
        var aggregator = new EventAggregator();
        var journal = new List<string>();
        // The recorder and the grant write to the same journal, so its order proves that the log
        // event came before the grant.
        aggregator.Subscribe(new RecordingSubscriber<LoggerSharedEvent>("log", journal));
        var template = new DefaultProductsTemplate { eventAggregator = aggregator };
        template.Actions["no-ads"] = () => journal.Add("granted");

        template.ConsumeProduct("no-ads");

        Assert.Equal([$"log:{LoggerSharedEvent.CreateMessage("DefaultProductsTemplate", "Invoking product (no-ads) in products template.")}", "granted"], journal);
    }

    [Fact]
    public void An_unknown_tag_is_out_of_range()
    {
        var template = new DefaultProductsTemplate { eventAggregator = new EventAggregator() };

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => template.ConsumeProduct("gems"));

        // The match is exact, so the exception must carry no parameter name, which .NET would
        // append to the message.
        Assert.Equal("There is no (gems) in products template.", error.Message);
    }
}
