using Raylib_cs;

namespace Ragbow.Desktop;

/// <summary>
/// The half of loading a face that needs no window: reading the file, drawing every glyph, packing them
/// into one atlas image and its mipmaps, which keep small text smooth. It runs on a worker while the window opens, which takes about as long; only the
/// upload of the atlas waits for the window (<see cref="FontBook"/>).
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>Big enough that titles stay sharp at 1080p.</summary>
    public const int AtlasSize = 96;

    // As Raylib pads its own atlases, so that filtering never bleeds one glyph into the next.
    private const int GlyphPadding = 4;

    private FontRaster(Face? regular, Face? bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public Face? Regular { get; }
    public Face? Bold { get; }

    public static Task<FontRaster> Start(StartTimeline? timeline = null) => Task.Run(() =>
    {
        var codepoints = Codepoints();
        var regular = Draw(FontBook.Candidates(bold: false), codepoints);
        timeline?.Mark("font regular drawn");
        var bold = Draw(FontBook.Candidates(bold: true), codepoints);
        timeline?.Mark("font bold drawn");
        return new FontRaster(regular, bold);
    });

    private static Face? Draw(IEnumerable<string> paths, int[] codepoints)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            byte[] file;
            try
            {
                file = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            GlyphInfo* glyphs;
            fixed (byte* data = file)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(data, file.Length, AtlasSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null) continue;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            if (atlas.Data == null)
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                continue;
            }
            // Made here rather than by the display, whose first mipmaps cost a tenth of a second.
            Raylib.ImageMipmaps(&atlas);
            return new Face(glyphs, recs, codepoints.Length, atlas);
        }
        return null;
    }

    /// <summary>
    /// What the atlas holds: ASCII, the Latin-1 signs (not its accented letters, which no text of the game
    /// writes) and the few symbols the game draws. Half the glyphs fit half the atlas, drawn and uploaded
    /// in half the time at every start.
    /// </summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 192; c++) list.Add(c);
        list.AddRange([0xD7, 0xF7]);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2212, 0x221E, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x20AC]);
        return list.ToArray();
    }

    /// <summary>One face's glyphs and atlas, in Raylib's own memory until a font takes them over.</summary>
    internal sealed class Face(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        /// <summary>A font on the atlas uploaded as a texture; the font then owns the glyphs and rectangles.</summary>
        public Font Upload()
        {
            var texture = Raylib.LoadTextureFromImage(atlas);
            // Megabytes handed back to the system cost the frame loop up to ten milliseconds: not its work.
            var uploaded = atlas;
            _ = Task.Run(() => Raylib.UnloadImage(uploaded));
            return new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = count,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            };
        }
    }
}
