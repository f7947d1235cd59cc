/*
 * Checks how the resident memory of a process is sorted by what backs each mapping, first on a
 * fixed smaps text with known figures, then on the running test process.
 */
using GlobeQuiz.Desktop.Platform;

namespace GlobeQuiz.Desktop.Tests;

public sealed class MappedMemoryTests
{
    // One mapping of each kind, with the lines smaps gives between them (some start with a hex letter).
    private const string Smaps = """
        55d0c0000000-55d0c0021000 rw-p 00000000 00:00 0                          [heap]
        Size:                132 kB
        Rss:                 100 kB
        AnonHugePages:         0 kB
        7f00a0000000-7f00a4000000 r-xp 00000000 08:01 1234                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:              65536 kB
        Rss:                2048 kB
        FilePmdMapped:         0 kB
        7f00a4000000-7f00a4100000 r-xp 00000000 00:01 77                         /memfd:doublemapper (deleted)
        Rss:                 512 kB
        7f00a4100000-7f00a4200000 rw-s 00000000 00:01 88                         /SYSV00000000 (deleted)
        Rss:                 300 kB
        7f00a4200000-7f00a4300000 rw-p 00000000 00:00 0
        Rss:                 700 kB
        7f00a4300000-7f00a4400000 r--s 00000000 08:01 99                         /usr/share/dotnet/shared/System.Private.CoreLib.dll
        Rss:                  16 kB
        VmFlags: rd mr me ms
        """;

    [Fact]
    public void Files_compiled_code_and_the_shared_image_are_told_apart_and_the_heaps_left_out()
    {
        var mapped = MappedMemory.Parse(new StringReader(Smaps));
        // The library's 2048 kB and the assembly's 16 kB add up to 2064 kB, or 2113536 bytes. Rss
        // is what counts, not the library's Size of 65536 kB, and the heap's 100 kB and the
        // unnamed mapping's 700 kB show up in none of the three sums.
        Assert.Equal((2048L + 16) * 1024, mapped.Files);
        Assert.Equal(512L * 1024, mapped.CompiledCode);
        Assert.Equal(300L * 1024, mapped.SharedImage);
    }

    [Fact]
    public void This_process_has_its_runtime_mapped()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The real figure varies by machine and runtime, so only a floor of 1 MiB is asked for.
        Assert.True(MappedMemory.OfThisProcess().Files > 1024 * 1024);
    }
}
