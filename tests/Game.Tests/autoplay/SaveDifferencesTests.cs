/*
 * Checks the comparison of a save in memory with the same save reloaded: Between returns one line
 * per difference, led by its path, and Count gives the number of leaf values.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Autoplay;

public class SaveDifferencesTests
{
    [Theory]
    [InlineData("""{"a":1,"b":[{"x":"7"}]}""", """{"a":1,"b":[{"x":"7"}]}""", "")]
    [InlineData("""{"a":1,"b":[{"x":"7"}]}""", """{"a":1,"b":[{"x":"8"}]}""", """UserData.b[0].x: "7" in memory, "8" reloaded""")]
    [InlineData("""{"a":1,"b":[1,2]}""", """{"a":1,"b":[1]}""", "UserData.b: 2 entries in memory, 1 reloaded")]
    [InlineData("""{"a":1}""", """{"c":1}""", "UserData.a missing|UserData.c not in memory")]
    [InlineData("""{"a":1}""", "null", "UserData: {\"a\":1} in memory, null reloaded")]
    public void Every_differing_field_is_named_by_its_path(string memory, string reloaded, string expected)
    {
        var found = SaveDifferences.Between(JsonNode.Parse(memory), JsonNode.Parse(reloaded), "UserData");

        // Splitting an empty text gives one empty entry, not none, so the case without differences
        // is handled apart.
        Assert.Equal(expected.Length == 0 ? [] : expected.Split('|'), found);
    }

    /// <summary>
    /// The four leaves are 1, "7", 2 and the null; objects and arrays add nothing.
    /// </summary>
    [Fact]
    public void The_fields_counted_are_the_leaves() =>
        Assert.Equal(4, SaveDifferences.Count(JsonNode.Parse("""{"a":1,"b":[{"x":"7"},2],"c":{"d":null}}""")));
}
