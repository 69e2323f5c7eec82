namespace Vantor.Tests.Storage;

public sealed class DataDirectoriesTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/rampwreck")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/rampwreck")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/rampwreck")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/rampwreck")]
    public void The_default_follows_the_XDG_rules(string? xdgDataHome, string home, string expected) =>
        Assert.Equal(expected, DataDirectories.ForUser(xdgDataHome, home));

    [Fact]
    public void An_explicit_directory_wins_over_the_default() =>
        Assert.Equal("/srv/saves", DataDirectories.Resolve("/srv/saves"));

    [Fact]
    public void Without_an_explicit_directory_the_default_is_used() =>
        Assert.Equal(DataDirectories.Default(), DataDirectories.Resolve(null));
}
