/*
 * Exercises how DataFolder picks and creates its folder, and how it reads the command line option.
 * The environment is passed in as a function, so the tests need not change real process variables.
 * Paths lie under a TempFolder, which is deleted when the test ends.
 */
namespace Engine.Tests;

public class DataFolderTests
{
    public static TheoryData<string?, string?, string> Cases => new()
    {
        // override, XDG_DATA_HOME, expected folder below the temp root
        { "mine", "xdg", "mine" },
        { null, "xdg", "xdg/WashAndSell" },
        { "", "xdg", "xdg/WashAndSell" },
        { null, null, "home/.local/share/WashAndSell" },
        { null, "", "home/.local/share/WashAndSell" },
        { null, "relative/xdg", "home/.local/share/WashAndSell" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_override_then_xdg_then_home_and_creates_the_folder(string? overrideDir, string? xdg, string expected)
    {
        using var root = new TempFolder();
        // Null, empty and relative values pass through unchanged because the fallback to HOME is
        // under test; "xdg" becomes an absolute path below the temp root.
        string? Env(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg is null or "" or "relative/xdg" ? xdg : root[xdg],
            "HOME" => root["home"],
            _ => null,
        };

        var dir = DataFolder.Resolve(string.IsNullOrEmpty(overrideDir) ? overrideDir : root[overrideDir], Env);

        // GetFullPath evens out the separators, since the expected values are written with forward
        // slashes.
        Assert.Equal(Path.GetFullPath(root[expected]), dir);
        Assert.True(Directory.Exists(dir));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_logged_and_still_returned()
    {
        using var root = new TempFolder();
        // A plain file sits where the parent folder would have to be, so creating
        // "file/WashAndSell" must fail.
        File.WriteAllText(root["file"], "");
        using var log = new MemoryLogSink();

        var dir = DataFolder.Resolve(root["file/WashAndSell"], _ => null);

        Assert.Equal(root["file/WashAndSell"], dir);
        Assert.Equal(1, log.Count(LogLevel.Error, "could not be created"));
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/d" }, "/d")]
    [InlineData(new[] { "--fullscreen", "--data-dir=/d" }, "/d")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new[] { "--data-dir=" }, null)]
    [InlineData(new string[0], null)]
    public void Reads_the_data_dir_option(string[] args, string? expected) =>
        Assert.Equal(expected, DataFolder.ParseOverride(args));
}
