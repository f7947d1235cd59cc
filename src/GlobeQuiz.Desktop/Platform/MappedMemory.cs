using System.Globalization;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// The resident memory the game's own holders cannot account for, by kind of mapping, from <c>/proc/self/smaps</c>:
/// mapped files (the libraries' and assemblies' code and data, the software renderer's compiler among them), the code
/// the runtime compiled, and the picture shared with the X server. What is left of the resident set beside these and
/// the holders is the C heap and anonymous memory of the driver, the window library and the runtime.
/// </summary>
public readonly record struct MappedMemory(long Files, long CompiledCode, long SharedImage)
{
    /// <summary>This process's mappings; all zero where there is no <c>/proc</c>.</summary>
    public static MappedMemory OfThisProcess()
    {
        try
        {
            using var reader = new StreamReader("/proc/self/smaps");
            return Parse(reader);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }

    public static MappedMemory Parse(TextReader smaps)
    {
        long files = 0, code = 0, image = 0;
        int kind = 0;
        while (smaps.ReadLine() is { } line)
        {
            if (IsMappingHeader(line))
            {
                kind = KindOf(line);
                continue;
            }
            if (kind == 0 || !line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            var value = line.AsSpan(4).Trim();
            if (value.EndsWith(" kB", StringComparison.Ordinal)) value = value[..^3];
            if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) continue;
            if (kind == 1) files += kb * 1024;
            else if (kind == 2) code += kb * 1024;
            else image += kb * 1024;
        }
        return new MappedMemory(files, code, image);
    }

    // "7f00-7f10 r-xp 00000000 08:01 1234   /usr/lib/libX.so": an address range first.
    private static bool IsMappingHeader(string line)
    {
        int space = line.IndexOf(' ');
        if (space <= 0) return false;
        int dash = line.IndexOf('-');
        return dash > 0 && dash < space && Uri.IsHexDigit(line[0]);
    }

    // 0 anonymous or the heap, 1 a file, 2 the runtime's compiled code (mapped twice through a memory file), 3 a
    // shared memory segment (the X server's picture of the window).
    private static int KindOf(string header)
    {
        int path = header.IndexOf('/');
        if (path < 0) return 0;
        var name = header.AsSpan(path);
        if (name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal)) return 2;
        if (name.StartsWith("/SYSV", StringComparison.Ordinal)) return 3;
        return name.StartsWith("/memfd:", StringComparison.Ordinal) ? 0 : 1;
    }
}
