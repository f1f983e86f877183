/*
 * Keeps the wash progress list in step with its saved JSON array. Load needs carMeshJsonDataList
 * filled first, because its length sets how many entries there must be: with 3 saved rows and 5
 * mesh rows, entries with IDs 3 and 4 are added, while a longer save keeps its extra entries.
 * Build only returns the array, and storing it is left to the caller.
 */
using System.Text.Json.Nodes;
using G = GameDataUtils;

/// <summary>The "UserWashCarData" document: one entry of wash progress per car, in list order.</summary>
internal static class WashProgressStore
{
    public static void Load()
    {
        var list = new List<UserWashCarData>();
        G._userWashCarDataList = list;

        string? text = SaveDocumentStore.ReadText(SaveDocumentStore.WashDataKey);
        // TryRead adds rows as it goes, so a bad third row leaves two in the list; clearing them
        // makes the top-up start again from ID 0.
        if (text != null && !TryRead(text, list))
            list.Clear();

        // A new player gets one entry per mesh row; a shorter save is topped up the same way.
        for (int i = list.Count; i < G.carMeshJsonDataList.Count; i++)
            list.Add(new UserWashCarData(i));
    }

    static bool TryRead(string text, List<UserWashCarData> list)
    {
        JsonNode? node = SaveDocumentStore.TryParse(text, out string? error);
        string reason;
        if (node is JsonArray rows)
        {
            try
            {
                for (int i = 0; i < rows.Count; i++)
                    JsonField.Entry(rows, i, "", row =>
                        list.Add(new UserWashCarData(JsonField.Whole(row, "ID"), JsonField.Flag(row, "isPay"), JsonField.Flag(row, "washFinish"))));
                return true;
            }
            catch (Exception e) when (SaveDocumentStore.IsDataError(e))
            {
                reason = e.Message;
            }
        }
        else
        {
            // A null error means parsing gave a node of another kind, so node can be used here.
            reason = error ?? "a JSON " + SaveDocumentStore.KindName(node!) + ", not an array";
        }
        SaveDocumentStore.SetAside(SaveDocumentStore.WashDataKey, text, reason);
        return false;
    }

    public static JsonArray Build()
    {
        var rows = new JsonArray();
        foreach (UserWashCarData wash in G._userWashCarDataList)
            rows.Add(new JsonObject { ["ID"] = wash.ID, ["isPay"] = wash.isPay, ["washFinish"] = wash.washFinish });
        return rows;
    }
}
