/*
 * Checks how finger paths are saved, loaded and applied. SaveFingerPath writes the current path
 * under FingerPathJson in the data folder, LoadFingerPath fills _fingerData from that file or else
 * from a shipped resource, and ApplyFingerPath turns the data into the PathCreator's path. A load
 * therefore has to come before ApplyFingerPath. The data folder and the log belong to the
 * CurvesScene of the test.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.curves;

public sealed class PathPlacerTests : IDisposable
{
    readonly CurvesScene scene = new();

    public void Dispose() => scene.Dispose();

    static PathPlacer Placer(CurvesPath path)
    {
        // The points are copied, and those of a closed path already include its two closing
        // controls.
        var creator = CurvePaths.PathObject("Editor", path.IsClosed, path._points.ToArray());
        return creator.GameObject.AddComponent<PathPlacer>();
    }

    static CurvesPath Wavy(bool closed)
    {
        var path = new CurvesPath(new Vector2(0.25f, 1.5f));
        path.AddSegment(new Vector2(3.1f, -0.7f));
        path.AddSegment(new Vector2(4.5f, 2.33f));
        // Closing comes last so that the closing controls mirror the final ends: 10 points open,
        // 12 closed.
        path.IsClosed = closed;
        return path;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_path_reads_back_from_the_data_folder_as_the_same_path(bool closed)
    {
        var original = Wavy(closed);
        var file = Placer(original).SaveFingerPath("hill", 3);

        Assert.Equal(Path.Combine(scene.DataFolderPath, "FingerPathJson", "hill", "hill3.json"), file);
        var lines = File.ReadAllLines(file!);
        Assert.Single(lines);
        var json = JsonNode.Parse(lines[0])!.AsObject();
        Assert.Equal(3, (int)json["partId"]!);
        Assert.Equal(original.NumPoints, json["paths"]!.AsArray().Count);
        // Compared without a tolerance: the text must carry enough digits to give back the same
        // float.
        Assert.Equal(original[1].X, (float)json["paths"]![1]!["path"]!["x"]!);

        // The reader starts from a different, open path, so both the points and the closed state
        // must come from the file.
        var reader = Placer(new CurvesPath(Vector2.Zero));
        Assert.True(reader.LoadFingerPath("hill", 3));
        Assert.Equal(file, reader.LastLoadSource);
        Assert.Equal(3, reader._fingerData!.partId);
        Assert.True(reader.ApplyFingerPath());
        var loaded = reader.GetComponent<PathCreator>()!.path!;
        Assert.Equal(original._points, loaded._points);
        Assert.Equal(closed, loaded.IsClosed);
    }

    [Fact]
    public void Loading_prefers_the_data_folder_and_falls_back_to_the_shipped_resource()
    {
        var shipped = FingerPathJson.Write([.. new CurvesPath(new Vector2(9, 9))._points.Select(p => new FingerPath { path = p })], 0);
        Resources.Register("FingerPathJson/hill/hill0", () => new TextAsset("hill0", shipped));
        var placer = Placer(Wavy(false));

        Assert.True(placer.LoadFingerPath("hill", 0));
        Assert.Equal("resources:FingerPathJson/hill/hill0", placer.LastLoadSource);
        // A new path starts one unit left of its centre, so (8, 9) marks the shipped data, and
        // 0.25 - 1 = -0.75 below marks the saved file.
        Assert.Equal(new Vector2(8, 9), placer._fingerData!.paths[0].path);

        placer.SaveFingerPath("hill", 0);
        Assert.True(placer.LoadFingerPath("hill", 0));
        Assert.Equal(0.25f - 1f, placer._fingerData!.paths[0].path.X);

        // Neither a file nor a resource has this name, which is a warning and not an error.
        Assert.False(placer.LoadFingerPath("valley", 0));
        Assert.Equal(1, scene.Warnings("no finger path \"FingerPathJson/valley/valley0\""));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("../escape")]
    public void A_missing_or_escaping_item_name_writes_nothing(string? name)
    {
        Assert.Null(Placer(Wavy(false)).SaveFingerPath(name, 1));
        // Not even an empty FingerPathJson folder may appear.
        Assert.Empty(Directory.EnumerateFileSystemEntries(scene.DataFolderPath));
        Assert.False(File.Exists(Path.Combine(scene.DataFolderPath, "escape", "escape1.json")));
    }

    /// <summary>
    /// A path has 3n + 1 points when open and 3n when closed, so 5 fit neither. Four points would
    /// fit in the last row, where the x of 3e30 is what gets it refused.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "is not a finger path")]
    [InlineData("[1, 2]", "is not a finger path")]
    [InlineData("{\"paths\": 5}", "is not a finger path")]
    [InlineData("{\"paths\": [{\"path\": {\"x\": \"wide\", \"y\": 0}}]}", "is not a finger path")]
    [InlineData("{\"paths\": [], \"partId\": 1}", "has 0 points")]
    [InlineData("{\"paths\": [{\"path\":{\"x\":0,\"y\":0}},{\"path\":{\"x\":1,\"y\":0}},{\"path\":{\"x\":2,\"y\":0}},{\"path\":{\"x\":3,\"y\":0}},{\"path\":{\"x\":4,\"y\":0}}]}", "has 5 points")]
    [InlineData("{\"paths\": [{\"path\":{\"x\":0,\"y\":0}},{\"path\":{\"x\":1,\"y\":0}},{\"path\":{\"x\":2,\"y\":0}},{\"path\":{\"x\":3e30,\"y\":0}}]}", "not a number within")]
    public void A_damaged_file_is_reported_and_leaves_the_path_alone(string text, string error)
    {
        var placer = Placer(Wavy(false));
        var before = placer.GetComponent<PathCreator>()!.path!._points.ToArray();
        var folder = Directory.CreateDirectory(Path.Combine(scene.DataFolderPath, "FingerPathJson", "hill")).FullName;
        File.WriteAllText(Path.Combine(folder, "hill7.json"), text);

        // Either step may refuse the file; the && keeps ApplyFingerPath from running after a
        // failed load.
        bool applied = placer.LoadFingerPath("hill", 7) && placer.ApplyFingerPath();

        Assert.False(applied);
        Assert.Equal(1, scene.Errors(error));
        Assert.Equal(before, placer.GetComponent<PathCreator>()!.path!._points);
    }
}
