using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// The finger-path file: {"paths": [{"path": {"x": …, "y": …}}, …], "partId": …} on one line. Reading follows the
/// game's JSON reading rules; a file that is not such an object is reported, never thrown.
/// </summary>
public static class FingerPathJson
{
    /// <summary>Folder of finger paths, in the data folder and in the shipped resources.</summary>
    public const string Folder = "FingerPathJson";

    public static string Write(FingerPath[] finger, int partId)
    {
        var paths = new JsonArray();
        foreach (var point in finger)
            paths.Add(new JsonObject { ["path"] = new JsonObject { ["x"] = point.path.X, ["y"] = point.path.Y } });
        return new JsonObject { ["paths"] = paths, ["partId"] = partId }.ToJsonString();
    }

    /// <summary>The parsed file, or null with <paramref name="error"/> saying what is wrong with it.</summary>
    public static TotalFingerPath? Read(string text, out string error)
    {
        error = "";
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root)
            {
                error = "it is not a JSON object";
                return null;
            }
            if (root.GetJsonArray("paths") is not { } array)
            {
                error = "it has no \"paths\" array";
                return null;
            }
            var points = new FingerPath[array.Count];
            for (int i = 0; i < array.Count; i++)
            {
                if (array[i] is not JsonObject entry || entry.GetJsonObject("path") is not { } xy)
                {
                    error = $"entry {i} of \"paths\" has no \"path\" object";
                    return null;
                }
                points[i] = new FingerPath { path = new Vector2(xy.GetFloat("x"), xy.GetFloat("y")) };
            }
            return new TotalFingerPath { paths = points, partId = root.GetInt("partId") };
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>"FingerPathJson/" + prefix + item + "/" + item + mesh ID: the name under both the data folder and the
    /// resources, without the ".json".</summary>
    public static string Name(string prefix, string itemName, int meshId) =>
        Folder + "/" + prefix + itemName + "/" + itemName + meshId.ToString(CultureInfo.InvariantCulture);
}
