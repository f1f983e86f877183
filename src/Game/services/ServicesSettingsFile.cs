/*
 * Fills the services settings from one JSON file in two stages. Apply first turns the text into a
 * JSON object, and if that fails it returns before any setting is touched. It then assigns the
 * settings one by one, handing each reader the present value as the fallback, so one bad entry
 * does not stop the others. The readers pass through a missing key silently and send a value they
 * cannot use to Unusable, which logs it and hands the fallback back.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Applies a "services.json" to <see cref="ServicesSettings"/>. Each setting it names is taken when it can be
/// used; one that cannot is reported on a line of its own, the same way for every setting, and keeps its value.
/// </summary>
internal static class ServicesSettingsFile
{
    const string Kept = "default services settings kept";

    public static void Apply(string path)
    {
        JsonObject settings;
        try
        {
            string? text = OutsideTextFile.Read(path);
            if (text is null) return;
            JsonNode? node = JsonNode.Parse(text);
            // The text "null" parses without an exception to a null node, so it is reported here
            // together with arrays and bare values.
            if (node is not JsonObject jobj)
            {
                Log.Error("\"" + path + "\" is a JSON " + LogQuote.Kind(node) + ", not an object; " + Kept);
                return;
            }
            settings = jobj;
        }
        catch (JsonException e)
        {
            Log.Error("\"" + path + "\" is not JSON (" + LogQuote.Where(e) + "); " + Kept);
            return;
        }
        catch (IOException e)
        {
            Log.Error(e.Message + "; " + Kept);
            return;
        }

        ServicesSettings.RewardedAdSeconds = Seconds(settings, "rewardedAdSeconds", ServicesSettings.RewardedAdSeconds);
        ServicesSettings.InterstitialAdSeconds = Seconds(settings, "interstitialAdSeconds", ServicesSettings.InterstitialAdSeconds);
        ServicesSettings.VibrationShake = Flag(settings, "vibrationShake", ServicesSettings.VibrationShake);
        ServicesSettings.RemoteSwitchEndpoint = Address(settings, "remoteSwitchEndpoint", ServicesSettings.RemoteSwitchEndpoint, httpsOnly: true);
        ServicesSettings.RemoteSwitchSalt = Text(settings, "remoteSwitchSalt", ServicesSettings.RemoteSwitchSalt, secret: true);
        ServicesSettings.RemoteSwitchSerial = Text(settings, "remoteSwitchSerial", ServicesSettings.RemoteSwitchSerial);
        ServicesSettings.TimeServerAddress = Address(settings, "timeServer", ServicesSettings.TimeServerAddress, httpsOnly: false);
        ServicesSettings.ExternalStorageRoot = Text(settings, "externalStorageRoot", ServicesSettings.ExternalStorageRoot);
    }

    /// <summary>
    /// The cast to float is tested as well as the sign: 1e39 is a valid double but becomes infinity
    /// as a float, so it is refused, while 0 is accepted. A number written as a JSON string is
    /// refused too.
    /// </summary>
    static float Seconds(JsonObject s, string key, float current)
    {
        if (!s.TryGetPropertyValue(key, out var node)) return current;
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double seconds)
            && seconds >= 0 && float.IsFinite((float)seconds))
            return (float)seconds;
        return Unusable(s, key, "a length in seconds, 0 or more", current, current.ToString(CultureInfo.InvariantCulture));
    }

    static bool Flag(JsonObject s, string key, bool current)
    {
        // A key present with a JSON null still counts as found, so it falls through to the report
        // instead of passing as missing.
        if (!s.TryGetPropertyValue(key, out var node)) return current;
        if (node is JsonValue v && v.TryGetValue(out bool on)) return on;
        return Unusable(s, key, "true or false", current, current ? "true" : "false");
    }

    // An empty text leaves the setting as it is.
    static string? Text(JsonObject s, string key, string? current, bool secret = false)
    {
        if (!s.TryGetPropertyValue(key, out var node)) return current;
        if (node is JsonValue v && v.TryGetValue(out string? text)) return text.Length > 0 ? text : current;
        // For a secret, both halves of the message must hide the text: the kept value is named
        // only as "its value", and the flag makes Unusable describe the refused one by its JSON
        // kind.
        return Unusable(s, key, "a text", current, secret ? "its value" : current is null ? "none" : LogQuote.Of(current), secret);
    }

    static string? Address(JsonObject s, string key, string? current, bool httpsOnly)
    {
        string? text = Text(s, key, current);
        // Text has already reported an entry of the wrong type and returned the current value, so
        // stopping here avoids a second report. Only a text that differs from the current one is
        // checked as an address.
        if (text is null || text == current) return text;
        bool usable = Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (!httpsOnly && uri.Scheme == Uri.UriSchemeHttp));
        if (usable) return text;
        return Unusable(s, key, httpsOnly ? "an https:// address" : "an http:// or https:// address", current, current is null ? "none" : LogQuote.Of(current));
    }

    /// <summary>
    /// Returns the fallback unchanged so that a reader can report and return in one statement. The
    /// caller formats currentText, since only it knows how its type should read in the log.
    /// </summary>
    static T Unusable<T>(JsonObject s, string key, string wanted, T current, string currentText, bool secret = false)
    {
        string found = secret ? "a JSON " + LogQuote.Kind(s[key]) : LogQuote.Json(s[key]);
        Log.Error(ServicesSettings.FileName + ": \"" + key + "\" is " + found + ", not " + wanted + "; " + currentText + " kept");
        return current;
    }
}
