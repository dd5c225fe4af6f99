/*
 * Turns the faces rasterised by FontRaster into Raylib fonts, and lists the files that raster
 * should try. Candidates is static and runs first, on the raster's worker, before any FontBook
 * exists; the constructor then uploads the results once the window is open. Each face falls back
 * to the built-in font on its own, so one may be missing without affecting the other.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Ragbow.Desktop;

/// <summary>The two faces text is drawn in: a system TrueType font where one is found, Raylib's own otherwise.</summary>
internal sealed class FontBook : IDisposable
{
    /// <summary>
    /// Only fonts uploaded here. The built-in font belongs to Raylib and is left out, so Dispose
    /// does not unload it.
    /// </summary>
    private readonly List<Font> loaded = new();

    /// <summary>Uploads the faces <paramref name="raster"/> drew; needs the window.</summary>
    public FontBook(FontRaster raster, Action<string> log)
    {
        Regular = Load(raster.Regular, log, "regular");
        Bold = Load(raster.Bold, log, "bold");
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    /// <summary>Space between letters at <paramref name="fontSize"/>: a hair, so outlined letters do not touch.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.02f;

    private Font Load(FontRaster.Face? face, Action<string> log, string name)
    {
        var font = face?.Upload();
        if (font is not { } f || f.Texture.Id == 0)
        {
            // A face whose texture failed to upload still owns its glyphs and rectangles, which
            // must be freed.
            if (font is { } failed) Raylib.UnloadFont(failed);
            log($"no TrueType {name} font found: using the built-in font");
            return Raylib.GetFontDefault();
        }
        // Trilinear filtering blends between the mipmaps the raster put in the atlas.
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        loaded.Add(f);
        return f;
    }

    /// <summary>Where the usual systems keep a clean sans face. Raylib reads .ttf and .otf, not collections.</summary>
    public static IEnumerable<string> Candidates(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (var name in bold ? new[] { "segoeuib.ttf", "arialbd.ttf" } : ["segoeui.ttf", "arial.ttf"])
                yield return Path.Combine(fonts, name);
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            foreach (var name in bold ? new[] { "Helvetica Bold.ttf", "Arial Bold.ttf" } : ["Helvetica.ttf", "Arial.ttf"])
            {
                yield return Path.Combine("/System/Library/Fonts/Supplemental", name);
                yield return Path.Combine("/Library/Fonts", name);
            }
            yield break;
        }
        var dejavu = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var dir in new[] { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu", "/usr/share/fonts/dejavu-sans-fonts" })
            yield return Path.Combine(dir, dejavu);
        foreach (var dir in new[] { "/usr/share/fonts/truetype/noto", "/usr/share/fonts/noto", "/usr/share/fonts/google-noto" })
            yield return Path.Combine(dir, $"NotoSans{(bold ? "-Bold" : "-Regular")}.ttf");
        foreach (var dir in new[] { "/usr/share/fonts/truetype/liberation", "/usr/share/fonts/liberation-sans", "/usr/share/fonts/liberation" })
            yield return Path.Combine(dir, $"LiberationSans{(bold ? "-Bold" : "-Regular")}.ttf");
        // Being lazy, the sequence starts this process only after all the fixed paths have failed.
        if (FontConfigMatch(bold ? "sans:bold" : "sans") is { } matched) yield return matched;
    }

    private static string? FontConfigMatch(string pattern)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null) return null;
            var file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            // A match in another format, such as a .ttc collection, or empty output counts as no
            // match.
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be started, for instance when it is
            // not installed.
            return null;
        }
    }

    /// <summary>
    /// Call while the window is still open, since unloading deletes textures. The list is cleared
    /// so that a second call frees nothing twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var f in loaded) Raylib.UnloadFont(f);
        loaded.Clear();
    }
}
