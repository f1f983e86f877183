/// <summary>Why a save file was refused or could not be written; each has a short text in the language table.</summary>
public enum SaveProblem
{
    None,
    NotFound,
    Unreadable,
    TooLarge,
    NotJson,
    NotASave,
    WrongVersion,
    BadChecksum,
    BadField,
    NoSave,
    WriteFailed,
    NotKept,
}
