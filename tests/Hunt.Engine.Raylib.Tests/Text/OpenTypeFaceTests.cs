/*
 * Checks OpenTypeFace on font files built by TestFonts: which code points have a glyph, how
 * advances and metrics scale, and how one face is cut out of a collection. The remaining tests
 * feed it damaged files, some broken in a chosen place and some at random. They hold it to one
 * rule: a file it can't read raises InvalidDataException and no other exception.
 */
using Hunt.Engine.Raylib.Text;

namespace Hunt.Engine.Raylib.Tests.Text;

public class OpenTypeFaceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finds_exactly_the_mapped_code_points(bool segmentedCoverage)
    {
        var face = OpenTypeFace.Read(TestFonts.Face("AZaz中狩😀", segmentedCoverage: segmentedCoverage));

        foreach (var mapped in new[] { 'A', 'Z', 'a', 'z', 0x4E2D, 0x72E9 })
            Assert.True(face.HasGlyph(mapped), $"U+{mapped:X4}");
        // The missing values sit right beside or between mapped ones ('@' is just before 'A', '['
        // just after 'Z'), which catches range checks that are off by one. 0xFFFF is the closing
        // segment of the segment mapping and must not count as a glyph.
        foreach (var missing in new[] { 'B', 'Y', '@', '[', 0x4E2C, 0x4E2E, 0xFFFF, 0x10FFFF, -1 })
            Assert.False(face.HasGlyph(missing), $"U+{missing:X4}");
        // The segment mapping format only reaches the basic plane.
        Assert.Equal(segmentedCoverage, face.HasGlyph(0x1F600));
    }

    [Fact]
    public void Scales_advances_and_metrics_like_the_rasteriser()
    {
        // The rasteriser maps ascent minus descent (here 1000 units) to the pixel size.
        var face = OpenTypeFace.Read(TestFonts.Face("A", advance: 600, ascender: 750, descender: -250, lineGap: 100));

        // 600 of 1000 units at 20 pixels gives 12.
        Assert.Equal(12f, face.Advance('A', 20f), 3);
        Assert.Equal(0.75f, face.AscentRatio, 3);
        Assert.Equal(0.25f, face.DescentRatio, 3);
        Assert.Equal(0.1f, face.LineGapRatio, 3);
    }

    [Fact]
    public void Cuts_a_face_out_of_a_collection()
    {
        var collection = TestFonts.Collection(TestFonts.Face("ABC"), TestFonts.Face("中文", ascender: 880, descender: -120));

        Assert.Equal(2, OpenTypeFace.CountFaces(collection));
        var second = OpenTypeFace.Read(collection, 1);
        Assert.True(second.HasGlyph(0x4E2D));
        Assert.False(second.HasGlyph('A'));

        // Table offsets in a collection count from the start of the whole file, so the cut-out
        // face is readable by itself only if they are rewritten.
        var standalone = OpenTypeFace.Read(second.ToStandalone(collection));
        Assert.Equal(1, OpenTypeFace.CountFaces(second.ToStandalone(collection)));
        Assert.True(standalone.HasGlyph(0x6587));
        Assert.False(standalone.HasGlyph('B'));
        Assert.Equal(0.88f, standalone.AscentRatio, 3);
    }

    public static TheoryData<string, byte[], int> Broken
    {
        get
        {
            var good = TestFonts.Face("A");
            // Each damaged file starts from its own copy, since good is used again in the cases
            // below.
            var badVersion = (byte[])good.Clone();
            badVersion[0] = 0x7F;
            var tableOutside = (byte[])good.Clone();
            tableOutside[12 + 8] = 0x7F; // first table's offset far past the end
            return new TheoryData<string, byte[], int>
            {
                { "empty", [], 0 },
                { "short header", good[..8], 0 },
                { "unknown version", badVersion, 0 },
                { "table outside the file", tableOutside, 0 },
                { "directory cut short", good[..40], 0 },
                { "face index past the end", good, 1 },
                { "collection face past the end", TestFonts.Collection(good), 3 },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Rejects_broken_files(string why, byte[] file, int faceIndex)
    {
        Assert.NotNull(why);
        Assert.Throws<InvalidDataException>(() => OpenTypeFace.Read(file, faceIndex));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Damaged_files_are_rejected_or_read_without_faults(bool segmentedCoverage)
    {
        var good = TestFonts.Collection(TestFonts.Face("AZaz中狩", segmentedCoverage: segmentedCoverage), TestFonts.Face("文"));
        // A fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1234);
        for (var round = 0; round < 2000; round++)
        {
            var file = (byte[])good.Clone();
            // Overwrites one to five bytes, as the upper bound of Next is exclusive.
            for (var hits = random.Next(1, 6); hits > 0; hits--)
                file[random.Next(file.Length)] = (byte)random.Next(256);
            // About one file in four is also cut short, possibly down to nothing.
            if (random.Next(4) == 0)
                file = file[..random.Next(file.Length)];

            for (var face = 0; face < 2; face++)
            {
                try
                {
                    // A damaged file may still be readable, so nothing is asserted about the
                    // values; the lookups and the cut-out only have to finish.
                    var read = OpenTypeFace.Read(file, face);
                    foreach (var codePoint in new[] { 'A', 'z', 0x4E2D, 0x6587, 0xFFFF, 0x10FFFF })
                        read.Advance(codePoint, 16);
                    OpenTypeFace.Read(read.ToStandalone(file));
                }
                catch (InvalidDataException)
                {
                }
            }
        }
    }
}
