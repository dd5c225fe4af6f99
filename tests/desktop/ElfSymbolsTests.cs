/*
 * Checks ElfSymbols.Find, which searches the bytes of a Linux library for wanted function names
 * and returns a dictionary keyed by those it found. The libraries are read as plain files and not
 * loaded, so the Linux one can be examined on another system too. Bytes that are cut short or in
 * another format must give an empty result, not an exception.
 */
namespace Ragbow.Desktop.Tests;

public class ElfSymbolsTests
{
    /// <summary>
    /// The last name is there to be missed: it must be left out of the result.
    /// </summary>
    private static readonly string[] Wanted = ["glfwSetMouseButtonCallback", "GetWindowHandle", "NoSuchFunction"];

    /// <summary>The mouse hook needs the library the game ships to still name GLFW's callback setter.</summary>
    [Fact]
    public void The_shipped_library_names_the_functions_the_mouse_hook_needs()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Find(File.ReadAllBytes(path), Wanted);

        Assert.Equal(["GetWindowHandle", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.NotEqual(found["GetWindowHandle"], found["glfwSetMouseButtonCallback"]);
    }

    /// <summary>
    /// Length 0 is an empty file, 16 ends right after ELF's identification bytes, and 4096 holds
    /// the full header but not the rest of the library.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(4096)]
    public void A_cut_short_library_names_nothing(int length)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var head = File.ReadAllBytes(path).AsSpan(0, length);

        Assert.Empty(ElfSymbols.Find(head, Wanted));
    }

    [Fact]
    public void Another_kind_of_file_names_nothing()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "win-x64", "native", "raylib.dll");

        Assert.Empty(ElfSymbols.Find(File.ReadAllBytes(path), Wanted));
    }
}
