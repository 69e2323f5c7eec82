/*
 * Exercises how the language service chooses, stores and announces the current language. Each test
 * drives a LanguageRig and reads back its log, its recorded events or its saved data. The service
 * gets the system language through a delegate on the rig, so a test can change SystemLanguage at
 * any moment between reads. Tests about stored values hand one CountingStorage to two successive
 * runtimes and dispose the first before the second starts.
 */
using Tessal.Core;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Language;

public sealed class LanguageServiceTests
{
    [Fact]
    public void Without_a_stored_language_the_current_one_follows_the_system_language()
    {
        using var rig = new LanguageRig();
        var language = rig.CreateLanguage();

        rig.SystemLanguage = "uk-UA";
        var ukrainian = language.Current;
        rig.SystemLanguage = "ro-RO";
        var romanian = language.Current;

        Assert.Equal(LanguageType.Ukrainian, ukrainian);
        // Romanian has no language of its own here, so English also proves that the second read
        // asked the system again instead of keeping Ukrainian.
        Assert.Equal(LanguageType.English, romanian);
        Assert.Equal("Unknown-language-current", language.LanguageKey);
    }

    [Fact]
    public void Setting_the_language_logs_stores_and_announces_it_and_the_stored_one_outlasts_the_run_and_the_system_language()
    {
        var disk = new CountingStorage();
        using (var rig = new LanguageRig(disk))
        {
            rig.CreateLanguage().Current = LanguageType.Russian;

            Assert.Equal(["VantorEngineLanguage: Language set to Russian."], rig.Log.Lines(LogType.Log));
            Assert.Equal([new LanguageMasterEvent(LanguageType.Russian)], rig.LanguageRecords.Received);
            Assert.True(rig.Prefs.HasKey("Unknown-language-current"));
        }

        // German would come back if the stored value were ignored, so Russian can only come from
        // the storage.
        using var nextRun = new LanguageRig(disk) { SystemLanguage = "de-DE" };

        Assert.Equal(LanguageType.Russian, nextRun.CreateLanguage().Current);
    }

    [Theory]
    [InlineData("\"bm9wZQ==\"")]
    [InlineData("\"not Base64!\"")]
    [InlineData("5")]
    public void A_stored_language_that_does_not_read_back_gives_way_to_the_system_language_with_one_warning_and_stays_stored(string storedValue)
    {
        var disk = new CountingStorage();
        // Doubled braces stand for literal ones and the value goes in verbatim, so the case 5
        // gives {"Unknown-language-current":5}.
        var stored = $"{{\"Unknown-language-current\":{storedValue}}}";
        using (var seeding = SdkRuntime.Create(out _, disk))
            seeding.Prefs.SetString("json-data", stored);
        using var rig = new LanguageRig(disk) { SystemLanguage = "de-DE" };
        var language = rig.CreateLanguage();

        // Reading twice lets Assert.Single below show that the warning comes once and not with
        // each read.
        var readings = (language.Current, language.Current);
        rig.Prefs.Save();

        Assert.Equal((LanguageType.German, LanguageType.German), readings);
        var warning = Assert.Single(rig.Log.Lines(LogType.Warning));
        Assert.StartsWith("VantorEngineLanguage: The stored language 'Unknown-language-current' cannot be read", warning);
        // The save must leave the unreadable value as it was, without writing the German fallback
        // over it.
        Assert.Equal(stored, disk.Text("json-data"));
    }

    [Fact]
    public void Chinese_is_stored_as_the_generic_chinese_language_and_reads_back_as_chinese()
    {
        using var rig = new LanguageRig();
        var language = rig.CreateLanguage();

        language.Current = LanguageType.Chinese;

        Assert.Equal("zh", rig.Prefs.GetObject("Unknown-language-current", string.Empty));
        Assert.Equal(LanguageType.Chinese, language.Current);
    }

    [Fact]
    public void The_finished_construction_of_the_sdk_announces_the_current_language_once()
    {
        using var rig = new LanguageRig { SystemLanguage = "ru_RU.UTF-8" };
        using var language = rig.CreateLanguage();

        // The failed construction goes first: had it been announced too, two records would have
        // been received.
        rig.Aggregator.Publish(new RootMasterEvent(EventSource.Constructor, EventType.Error));
        rig.Aggregator.Publish(RootMasterEvent.constructorSuccess);

        Assert.Equal([new LanguageMasterEvent(LanguageType.Russian)], rig.LanguageRecords.Received);
    }

    [Fact]
    public void A_disposed_language_service_no_longer_listens()
    {
        using var rig = new LanguageRig();
        var language = rig.CreateLanguage();

        language.Dispose();
        rig.Aggregator.Publish(RootMasterEvent.constructorSuccess);

        Assert.Empty(rig.LanguageRecords.Received);
    }
}
