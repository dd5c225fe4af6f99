using System.Diagnostics;
using Raylib_cs;

namespace Ragbow.Desktop;

/// <summary>The two faces text is drawn in: a system TrueType font where one is found, Raylib's own otherwise.</summary>
internal sealed class FontBook : IDisposable
{
    // Big enough that titles stay sharp at 1080p; mipmaps keep small text smooth.
    public const int AtlasSize = 96;

    private readonly List<Font> loaded = new();

    public FontBook(Action<string> log)
    {
        var codepoints = Codepoints();
        Regular = Load(Candidates(bold: false), codepoints, log, "regular");
        Bold = Load(Candidates(bold: true), codepoints, log, "bold");
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    /// <summary>Space between letters at <paramref name="fontSize"/>: a hair, so outlined letters do not touch.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.02f;

    private Font Load(IEnumerable<string> paths, int[] codepoints, Action<string> log, string face)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0) continue;
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            font.Texture = texture;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            loaded.Add(font);
            return font;
        }
        log($"no TrueType {face} font found: using the built-in font");
        return Raylib.GetFontDefault();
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
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2212, 0x221E, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x20AC]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in loaded) Raylib.UnloadFont(f);
        loaded.Clear();
    }
}
