using Art;

namespace Game.Tests.Art;

public class ContactSheetTests
{
    /// <summary>
    /// Writes every generated sprite to one PNG to look at: ART_CONTACT_SHEET names the file, otherwise
    /// art-contact-sheet.png beside the test binaries (<c>dotnet test --filter ContactSheet</c>).
    /// </summary>
    [Fact]
    public void ContactSheet_written_as_png()
    {
        string path = Environment.GetEnvironmentVariable("ART_CONTACT_SHEET") is { Length: > 0 } env
            ? env : Path.Combine(AppContext.BaseDirectory, "art-contact-sheet.png");
        var sheet = global::Art.ContactSheet.OfLibrary();
        PngEncoder.Write(sheet, path);
        Console.WriteLine("art contact sheet: " + Path.GetFullPath(path));
        Assert.True(new FileInfo(path).Length > 1000);
        // Two rough screens beside it, to judge the pieces together.
        string stem = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path));
        PngEncoder.Write(MockScreens.Garage(), stem + "-garage.png");
        PngEncoder.Write(MockScreens.Order(), stem + "-order.png");
    }
}
