/*
 * Moves the "UserData" document between the settings store and the game state. Load reads the
 * text, TryApply parses it and fills the state, and the completer then fills gaps before the
 * garage check, which needs the full car table. Text that fails at any of these stages goes to
 * SetAside, and Load falls through to the new player's state.
 */
using System.Text.Json.Nodes;

/// <summary>Loads and saves the "UserData" document; a damaged one is set aside and the player starts anew.</summary>
internal static class UserDataStore
{
    public static void Load()
    {
        NewPlayerState.ClearSavedTables();
        string? text = SaveDocumentStore.ReadText(SaveDocumentStore.UserDataKey);
        if (text != null)
        {
            if (TryApply(text, out bool hadGaragePrice))
            {
                UserDataCompleter.Complete(hadGaragePrice);
                // Only the completed car table tells which garages exist.
                if (UserDataReader.GarageProblem() is not string problem) return;
                SaveDocumentStore.SetAside(SaveDocumentStore.UserDataKey, text, problem);
            }
            // A read that threw halfway leaves rows behind, and NewPlayerState.Apply appends to
            // garageLockDic, so leftovers would add garages.
            NewPlayerState.ClearSavedTables();
        }
        NewPlayerState.Apply();
    }

    static bool TryApply(string text, out bool hadGaragePrice)
    {
        hadGaragePrice = false;
        JsonNode? node = SaveDocumentStore.TryParse(text, out string? error);
        string reason;
        if (node is JsonObject doc)
        {
            try
            {
                hadGaragePrice = UserDataReader.Apply(doc);
                return true;
            }
            catch (Exception e) when (SaveDocumentStore.IsDataError(e))
            {
                reason = e.Message;
            }
        }
        else
        {
            // When error is null the parse gave a node, so node is not null here: the text []
            // gives "a JSON array, not an object".
            reason = error ?? "a JSON " + SaveDocumentStore.KindName(node!) + ", not an object";
        }
        SaveDocumentStore.SetAside(SaveDocumentStore.UserDataKey, text, reason);
        return false;
    }

    public static void Save() => PlayerPrefs.SetString(SaveDocumentStore.UserDataKey, UserDataWriter.Build().ToJsonString());
}
