/*
 * Runs the contact sheet pipeline on temporary content folders: SheetBuilder collects cells from
 * an input folder and lays them out, SheetPainter writes the layout as a PNG, and the asserts look
 * at both. Inputs that give nothing to draw must end in a UsageException with a readable message.
 * The last test skips files altogether and builds a SheetLayout from dummy cells, to check
 * placement alone.
 */
using SkiaSharp;
using TeaserHouse.Tools.ContactSheet;
using TeaserHouse.Tools.ContactSheet.Rendering;

namespace TeaserHouse.Tools.Tests.ContactSheet;

public class SheetTests
{
    [Fact]
    public void A_folder_of_pictures_and_skeletons_becomes_one_png()
    {
        using var content = SkeletonFixture.Create();
        // Breaks off inside a tag, so it is not well-formed XML; it must still get a cell,
        // labelled as unreadable, and not stop the run.
        content.Art("t/broken", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
        content.Write(Path.Combine("anims", "t", "notes.json"), """{ "not": "a skeleton" }""");
        // Lands beside the content folder but inside the unique folder that TempContent deletes,
        // so it is cleaned up too.
        var output = Path.Combine(content.Root, "..", "sheet.png");
        var log = new StringWriter();
        using var pictures = new PictureLibrary(content.Root);
        var options = new SheetOptions { Input = content.Root, Output = output, Frames = 3, CellSize = 120 };

        var layout = SheetBuilder.Build(options, pictures, log);
        SheetPainter.Write(layout, output);

        // two pictures, then the setup pose and three frames of "wave"
        Assert.Equal(2 + 1 + 3, layout.Cells.Count);
        Assert.Contains(layout.Cells, c => c.Cell.Label == "broken (unreadable)");
        // One second in three equal steps puts a frame at 1/3 s; frames on both ends would fall at
        // 0, 0.5 and 1 instead.
        Assert.Contains(layout.Cells, c => c.Cell.Label == "wave 0.33s");
        // Valid JSON that is no skeleton gets no cell, as the count above shows, only a mention in
        // the log.
        Assert.Contains("notes.json", log.ToString());
        using var png = SKBitmap.Decode(output);
        Assert.Equal(layout.Width, png.Width);
        Assert.Equal(layout.Height, png.Height);
    }

    [Fact]
    public void An_empty_or_missing_folder_is_a_plain_message()
    {
        using var content = new TempContent();
        using var pictures = new PictureLibrary(content.Root);
        var empty = Assert.Throws<UsageException>(() => SheetBuilder.Build(new SheetOptions { Input = content.Root, Output = "x.png" }, pictures, TextWriter.Null));
        Assert.Contains("nothing to draw", empty.Message);
        var missing = Assert.Throws<UsageException>(() => SheetBuilder.Build(new SheetOptions { Input = Path.Combine(content.Root, "nope"), Output = "x.png" }, pictures, TextWriter.Null));
        Assert.Contains("no such folder", missing.Message);
    }

    [Fact]
    public void Sections_start_on_new_rows_and_wrap_at_the_column_count()
    {
        SheetCell Cell(string n) => new(n, (_, _) => { });
        var layout = new SheetLayout([new SheetSection("a", [Cell("1"), Cell("2"), Cell("3")]), new SheetSection("b", [Cell("4")])], 100, 2);
        var tops = layout.Cells.Select(c => c.Picture.Top).ToList();
        Assert.Equal(tops[0], tops[1]);
        Assert.True(tops[2] > tops[1]);                       // the third wraps
        Assert.True(tops[3] > tops[2]);                       // the next section starts below
        Assert.Equal(layout.Cells[0].Picture.Left, layout.Cells[2].Picture.Left);
    }
}
