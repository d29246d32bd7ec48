/*
 * Checks that loading an unreadable font path does not throw but yields a result whose ToFonts is
 * null.
 */
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Desktop.Tests.Rendering;

public sealed class PreparedFontTests
{
    [Theory]
    [InlineData("missing.ttf")]
    [InlineData("")]
    public void A_font_file_that_cannot_be_read_gives_no_fonts_instead_of_failing_the_worker(string name)
    {
        // A fresh, empty folder for each case, so missing.ttf is certain not to exist.
        var folder = Directory.CreateTempSubdirectory("slapduel-font-");
        try
        {
            // An empty name reads the folder itself, which is no file.
            var prepared = PreparedFont.Load(Path.Combine(folder.FullName, name), TextPainter.AtlasSizes, [65, 66]);

            Assert.Null(prepared.ToFonts());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
