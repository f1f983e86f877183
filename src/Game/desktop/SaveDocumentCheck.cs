/*
 * Walks both parsed documents field by field and stops at the first one that breaks a rule, so a
 * result names one problem even when there are several. The helpers report by throwing the private
 * Refused exception, which Check turns into a SaveFileError, so the rules need no result passing.
 * Each helper takes the parent's path and extends it, which is how an error can point at one entry
 * of one list. Within the user data the order matters: the car list is checked first, and its
 * count and highest ID then bound the garage number and the lists that run parallel to it. Nothing
 * in the documents is changed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// Checks the two save documents of a file completely before anything of the current save changes: every field's
/// kind, amounts as decimal digits of a size the game can show, counts that cannot be negative, slot states in range, and one slot
/// state, profit and sale state per car. Stricter than the loader, so a file it accepts always loads.
/// </summary>
internal static class SaveDocumentCheck
{
    /// <summary>
    /// Inclusive upper bound for a "state" in carState. It follows ItemState.sell, so a member with
    /// a higher value than that is refused until this bound moves too.
    /// </summary>
    const int LastSlotState = (int)ItemState.sell;

    /// <summary>
    /// Carries the path of the bad field beside the message. It must not leave Check, which catches
    /// this type alone; any other exception passes through to the caller.
    /// </summary>
    sealed class Refused(string field, string detail) : Exception(detail)
    {
        public string Field { get; } = field;
    }

    public static SaveFileError? Check(JsonObject userData, JsonArray washData)
    {
        try
        {
            CheckUserData(userData);
            CheckWashData(washData);
            return null;
        }
        catch (Refused refused)
        {
            return SaveFileError.Bad(refused.Field, refused.Message);
        }
    }

    static void CheckUserData(JsonObject doc)
    {
        const string at = SaveDocumentStore.UserDataKey;
        Amount(doc, at, "CurrentExperence", required: true, signed: true);
        Amount(doc, at, "CurrentMoney", required: true, signed: true);
        Amount(doc, at, "garageData", required: false, signed: false);
        Whole(doc, at, "currentLevel", 0, int.MaxValue);
        Whole(doc, at, "newPlayerIndex", 0, int.MaxValue);
        Whole(doc, at, "upgradeCount", 0, int.MaxValue);
        // An absent number counts as garage 1 in the garage check below, so a save without this
        // field still needs enough cars to fill garages 0 and 1.
        long garage = Whole(doc, at, "currentGarageNumber", 0, int.MaxValue) ?? 1;
        // Minus one is the one negative value let through here.
        Whole(doc, at, "currentWashedCarId", -1, int.MaxValue);
        Whole(doc, at, "countDonw", 0, long.MaxValue);
        Whole(doc, at, "isGuidedScoreClose", int.MinValue, int.MaxValue);
        Flag(doc, at, "isInNewPlayerGuide", required: false);
        Flag(doc, at, "isHasGuidedScore", required: false);

        // The list may be empty or shorter than newPlayerIndexStr, but not longer.
        var guide = Rows(doc, at, "newPlayerGuideDic", 0, GameDataUtils.newPlayerIndexStr.Length);
        ForEach(guide, at + ".newPlayerGuideDic", (row, path) => Flag(row, path, "isFinish", required: true));
        var locks = Rows(doc, at, "garageLockDic", 1, int.MaxValue);
        ForEach(locks, at + ".garageLockDic", (row, path) => Flag(row, path, "isUnLock", required: true));

        // At least one car is required, which also keeps ids.Max() below from throwing on an empty
        // set.
        var cars = Rows(doc, at, "carData", 1, int.MaxValue);
        var ids = new HashSet<long>();
        ForEach(cars, at + ".carData", (row, path) =>
        {
            long id = Whole(row, path, "ID", 0, int.MaxValue, required: true)!.Value;
            // Unique IDs are what make the count of missing cars below right: a repeated ID would
            // raise the count without filling a gap.
            if (!ids.Add(id)) throw new Refused(path + ".ID", "\"" + path + ".ID\" repeats the car ID " + id);
            Text(row, path, "carIcon");
            Amount(row, path, "carPrice", required: true, signed: false);
        });
        int count = cars.Count;
        // The loader fills missing car keys, but only so many, and shows only a garage those cars fill.
        long highest = ids.Max();
        // IDs start at 0 and do not repeat, so highest + 1 - count is the number of gaps: IDs 0, 1
        // and 5 give 5 + 1 - 3 = 3 missing cars (2, 3 and 4).
        if (highest + 1 - count > UserDataReader.MaxMissingCars)
            throw new Refused(at + ".carData", "\"" + at + ".carData\" holds the car ID " + highest + " but only " + count + " cars");
        // Six cars fill a garage and the division drops a part-filled one. A highest ID of 11
        // gives 12 / 6 = 2, so garages 0 and 1 pass; a highest ID of 10 gives 11 / 6 = 1, so only
        // garage 0 does.
        if (garage >= (highest + 1) / 6)
            throw new Refused(at + ".currentGarageNumber", "\"" + at + ".currentGarageNumber\" is " + garage + "; the save has garages 0 to " + ((highest + 1) / 6 - 1));
        // Passing count as both limits demands exactly one entry per car actually listed; gaps in
        // the IDs do not add to it.
        ForEach(Rows(doc, at, "carState", count, count, "carData"), at + ".carState",
            (row, path) => Whole(row, path, "state", 0, LastSlotState, required: true));
        ForEach(Rows(doc, at, "profitJson", count, count, "carData"), at + ".profitJson",
            (row, path) => Amount(row, path, "profit", required: true, signed: true));
        ForEach(Rows(doc, at, "sellState", count, count, "carData"), at + ".sellState", (row, path) => Text(row, path, "state"));
    }

    static void CheckWashData(JsonArray rows)
    {
        const string at = SaveDocumentStore.WashDataKey;
        ForEach(rows, at, (row, path) =>
        {
            Whole(row, path, "ID", 0, int.MaxValue, required: true);
            Flag(row, path, "isPay", required: true);
            Flag(row, path, "washFinish", required: true);
        });
    }

    /// <summary>
    /// Returns the list once its length lies within fewest and most, both inclusive. sameAs only
    /// changes the wording of the error, for lists whose length must equal that of another list.
    /// </summary>
    static JsonArray Rows(JsonObject doc, string at, string key, int fewest, int most, string? sameAs = null)
    {
        string path = at + "." + key;
        if (doc[key] is not JsonArray rows) throw Missing(doc, path, key, "a list");
        if (rows.Count < fewest || rows.Count > most)
        {
            string wanted = sameAs is not null ? "one per entry of \"" + at + "." + sameAs + "\" (" + fewest + ")"
                : most == int.MaxValue ? "at least " + fewest : "at most " + most;
            throw new Refused(path, "\"" + path + "\" has " + rows.Count + " entries; it needs " + wanted);
        }
        return rows;
    }

    /// <summary>
    /// Entries are named by their index from 0, as in carData[3], and the check gets that path to
    /// build its field names on. A null entry is refused like any other non-object.
    /// </summary>
    static void ForEach(JsonArray rows, string path, Action<JsonObject, string> check)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            string entry = path + "[" + i + "]";
            check(rows[i] as JsonObject ?? throw new Refused(entry, "\"" + entry + "\" is not an object"), entry);
        }
    }

    static void Amount(JsonObject obj, string at, string key, bool required, bool signed)
    {
        string path = at + "." + key;
        // Only an absent key is excused. A key that is present with the value null goes on and is
        // refused, even when the field is optional.
        if (!obj.ContainsKey(key) && !required) return;
        if (obj[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            throw Missing(obj, path, key, "an amount in decimal digits");
        string text = value.GetValue<string>();
        // One leading minus is cut off when signed is true. Otherwise it stays and fails the digit
        // test, so "-5" is refused as a carPrice, and a lone "-" leaves no digits and is refused
        // as well.
        ReadOnlySpan<char> digits = signed && text.StartsWith('-') ? text.AsSpan(1) : text.AsSpan();
        if (digits.Length == 0 || digits.ContainsAnyExceptInRange('0', '9'))
            throw new Refused(path, "\"" + path + "\" is not an amount in decimal digits: \"" + Shorten(text) + "\"");
        // The sign is not counted, but leading zeros are.
        if (digits.Length > SaveAmount.MaxDigits)
            throw new Refused(path, "\"" + path + "\" has " + digits.Length + " digits; an amount has at most " + SaveAmount.MaxDigits);
    }

    /// <summary>
    /// Gives the number, or null when an optional key is absent; with required set it never returns
    /// null, which the car ID check relies on. Both bounds are inclusive. A fraction such as 1.5,
    /// or a number too big for a long, fails TryGetValue and is reported as not whole.
    /// </summary>
    static long? Whole(JsonObject obj, string at, string key, long least, long most, bool required = false)
    {
        string path = at + "." + key;
        if (!obj.ContainsKey(key) && !required) return null;
        if (obj[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue(out long number))
            throw Missing(obj, path, key, "a whole number");
        if (number < least) throw new Refused(path, "\"" + path + "\" is " + number + "; it must be " + least + " or more");
        if (number > most) throw new Refused(path, "\"" + path + "\" is " + number + "; it must be " + most + " or less");
        return number;
    }

    static void Flag(JsonObject obj, string at, string key, bool required)
    {
        string path = at + "." + key;
        if (!obj.ContainsKey(key) && !required) return;
        if (obj[key] is not JsonValue value || value.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False))
            throw Missing(obj, path, key, "true or false");
    }

    /// <summary>
    /// The key must be present and hold a string; its content is not looked at, so an empty text
    /// passes.
    /// </summary>
    static void Text(JsonObject obj, string at, string key)
    {
        string path = at + "." + key;
        if (obj[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.String) throw Missing(obj, path, key, "a text");
    }

    /// <summary>
    /// Builds the exception and leaves the throw to the caller. A key present with the wrong kind
    /// of value, null included, reads "is not", an absent one "is missing".
    /// </summary>
    static Refused Missing(JsonObject obj, string path, string key, string wanted) =>
        new(path, obj.ContainsKey(key) ? "\"" + path + "\" is not " + wanted : "\"" + path + "\" is missing; it must be " + wanted);

    /// <summary>
    /// Keeps a huge bad value from flooding the message: 41 characters become the first 40 and an
    /// ellipsis.
    /// </summary>
    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
