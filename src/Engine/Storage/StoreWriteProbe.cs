namespace Engine;

/// <summary>Whether a settings file can be written where it lies: a file can be made beside it, and the file itself
/// (when there is one) opens for writing. Asked before opening, so an unwritable store is only read.</summary>
public static class StoreWriteProbe
{
    public static bool CanWrite(string storePath)
    {
        try
        {
            string probe = storePath + "-probe";
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            // Before the store opens it: closing a handle of the file drops any lock this process holds on it.
            if (File.Exists(storePath))
                using (new FileStream(storePath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)) { }
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }
}
