/*
 * Checks how the save directory is chosen: an explicit directory is taken as given, otherwise a
 * per-user default is built from the XDG data home or the home directory plus the application
 * folder.
 */
namespace Vantor.Tests.Storage;

public sealed class DataDirectoriesTests
{
    /// <summary>
    /// An XDG data home that is null, empty or relative is ignored in favour of .local/share under
    /// the home directory.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/rampwreck")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/rampwreck")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/rampwreck")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/rampwreck")]
    public void The_default_follows_the_XDG_rules(string? xdgDataHome, string home, string expected) =>
        Assert.Equal(expected, DataDirectories.ForUser(xdgDataHome, home, "rampwreck"));

    [Fact]
    public void An_explicit_directory_wins_over_the_default() =>
        Assert.Equal("/srv/saves", DataDirectories.Resolve("/srv/saves", "rampwreck"));

    [Fact]
    public void Without_an_explicit_directory_the_default_is_used() =>
        Assert.Equal(DataDirectories.Default("rampwreck"), DataDirectories.Resolve(null, "rampwreck"));

    /// <summary>
    /// Blank names, a parent reference, nested folders and absolute paths must all throw, which
    /// keeps the result one folder below the data home.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("games/rampwreck")]
    [InlineData("/rampwreck")]
    public void An_application_folder_that_is_not_one_folder_name_is_refused(string applicationFolder) =>
        Assert.ThrowsAny<ArgumentException>(() => DataDirectories.ForUser("/data/xdg", "/home/ann", applicationFolder));
}
