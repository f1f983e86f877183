/// <summary>
/// What is wrong with a save file: the kind of problem, the field it concerns (for a bad field), and a full English
/// sentence for the log and the command line.
/// </summary>
public sealed record SaveFileError(SaveProblem Problem, string Field, string Detail)
{
    public static SaveFileError Bad(string field, string detail) => new(SaveProblem.BadField, field, detail);

    /// <summary>The short text the settings panel shows, in the current language.</summary>
    public string Shown() => Problem switch
    {
        SaveProblem.NotFound => LanguageText.Get("save_not_found", "File not found"),
        SaveProblem.Unreadable => LanguageText.Get("save_unreadable", "Cannot read the file"),
        SaveProblem.TooLarge => LanguageText.Get("save_too_large", "The file is too large"),
        SaveProblem.NotJson => LanguageText.Get("save_not_json", "Not a JSON file"),
        SaveProblem.NotASave => LanguageText.Get("save_not_save", "Not a save file"),
        SaveProblem.WrongVersion => LanguageText.Format("save_version", "Unknown version {0}", Field),
        SaveProblem.BadChecksum => LanguageText.Get("save_checksum", "Checksum mismatch"),
        SaveProblem.NoSave => LanguageText.Get("save_none", "No save yet"),
        SaveProblem.WriteFailed => LanguageText.Get("save_write_failed", "Cannot write the file"),
        SaveProblem.NotKept => LanguageText.Get("notice_not_kept", "Progress can't be saved"),
        _ => LanguageText.Format("save_bad_field", "Bad field: {0}", Field),
    };
}
