namespace Game.Tests.BadInput;

/// <summary>Puts a damaged settings file in place: a text, or one of the stand-ins below.</summary>
public static class DamagedFile
{
    /// <summary>A 50 MB file, sparse: nothing is written, the size alone is what must be refused.</summary>
    public const string FiftyMegabytes = "<50 MB>";

    /// <summary>A folder where the file should be.</summary>
    public const string Folder = "<a folder>";

    public static void Put(string path, string content)
    {
        switch (content)
        {
            case FiftyMegabytes:
                using (var file = File.Create(path)) file.SetLength(50L << 20);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(path, content);
                break;
        }
    }
}
