/*
 * Tests how NativeHeader tells a file's platforms and how GameBuild lists a folder's faults, using
 * made-up files. The helpers at the end write only the header fields that identify a format and
 * its processor and leave the rest zero, so no real libraries are needed.
 */
using System.Buffers.Binary;

namespace Pellumar.Desktop.Tests;

/// <summary>A build for another desktop cannot start here, so its folder is read for what that desktop would load.</summary>
public class GameBuildTests
{
    /// <summary>
    /// A universal file names a platform for each processor, in the order of its table. A known
    /// format with an unlisted processor gives an empty list, as does a file that is no program.
    /// </summary>
    public static TheoryData<byte[], string> Headers => new()
    {
        { Elf(0x3E), "linux-x64" },
        { Elf(0xB7), "linux-arm64" },
        { Pe(0x8664), "win-x64" },
        { Pe(0xAA64), "win-arm64" },
        { MachO(0x0100000C), "osx-arm64" },
        { Universal(0x01000007, 0x0100000C), "osx-x64 osx-arm64" },
        { Elf(0x28), "" },
        { "#!/bin/sh\necho not a program, though long enough to be one\n"u8.ToArray(), "" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void AFileNamesThePlatformsItIsMadeFor(byte[] head, string platforms)
    {
        using var folder = new ScratchFolder();
        string file = Path.Combine(folder.Path, "library");
        File.WriteAllBytes(file, head);

        Assert.Equal(platforms, string.Join(' ', NativeHeader.Platforms(file)));
    }

    [Fact]
    public void AFolderSaysWhatItLacksOrHoldsForAnotherPlatform()
    {
        using var scratch = new ScratchFolder();
        string build = Path.Combine(scratch.Path, "build"), content = Path.Combine(scratch.Path, "content");
        foreach (string name in (string[])["Pellumar.Desktop.exe", "Pellumar.Server.exe", "libHarfBuzzSharp.dll", "e_sqlite3.dll"])
            Write(build, name, Pe(0x8664));
        // An ELF header under a .dll name shows that the content decides and not the extension.
        Write(build, "SDL3.dll", Elf(0x3E));
        Write(build, "libSkiaSharp.dll", Pe(0xAA64));
        // This file is in the content folder but not in the build, and no fault is expected for
        // it, so Faults must pass over it.
        Write(content, ".stamps", [1]);
        Write(content, "same", [1, 2]);
        Write(content, "changed", [1, 2]);
        Write(content, "lost", [1]);
        Write(build, "Content/same", [1, 2]);
        Write(build, "Content/changed", [1, 2, 3]);
        Write(build, "Content/stale", [1]);

        string[] expected =
        [
            "SDL3.dll is made for linux-x64.",
            "libSkiaSharp.dll is made for win-arm64.",
            "coreclr.dll is missing.",
            "Content/changed is not the one built.",
            "Content/lost is missing.",
            "Content/stale was not built.",
        ];
        // Both sides are sorted because the order of the faults does not matter here, and ordinal
        // sorting is the same in every culture.
        Assert.Equal(expected.Order(StringComparer.Ordinal), new GameBuild("win-x64", build).Faults(content).Order(StringComparer.Ordinal));
    }

    static void Write(string folder, string name, byte[] bytes)
    {
        string file = Path.Combine(folder, name);
        // Names such as Content/same lie in a subfolder, which has to exist before the file is
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// A 64-bit ELF header is 64 bytes long and holds the machine at offset 18.
    /// </summary>
    static byte[] Elf(ushort machine)
    {
        byte[] head = new byte[64];
        "\u007FELF"u8.CopyTo(head);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(18), machine);
        return head;
    }

    /// <summary>
    /// The value at 0x3C says where the PE signature begins, here 0x80. The machine follows its
    /// four bytes, at 0x84.
    /// </summary>
    static byte[] Pe(ushort machine)
    {
        byte[] head = new byte[256];
        "MZ"u8.CopyTo(head);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(0x3C), 0x80);
        "PE\0\0"u8.CopyTo(head.AsSpan(0x80));
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(0x84), machine);
        return head;
    }

    static byte[] MachO(uint processor)
    {
        byte[] head = new byte[64];
        BinaryPrimitives.WriteUInt32LittleEndian(head, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(4), processor);
        return head;
    }

    /// <summary>
    /// Unlike the other headers this one is big-endian. The count is at 4 and the 20-byte entries
    /// begin at 8, each starting with its processor, so two processors are written at 8 and 28.
    /// </summary>
    static byte[] Universal(params uint[] processors)
    {
        byte[] head = new byte[64 + 20 * processors.Length];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(4), (uint)processors.Length);
        for (int slice = 0; slice < processors.Length; slice++)
            BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8 + 20 * slice), processors[slice]);
        return head;
    }
}
