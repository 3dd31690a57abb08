using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml.Linq;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.Png;

namespace CorridorClash.Tests.Packaging;

/// <summary>
/// The Windows and macOS packages cannot be run here; their contents are checked instead: the executable for the
/// right processor, the window library, every data file, and on macOS the app's Info.plist and icon.
/// </summary>
[Collection(PackagesCollection.Name)]
public sealed class OtherPlatformPackageTests
{
    private readonly BuiltPackages _packages;

    public OtherPlatformPackageTests(BuiltPackages packages) => _packages = packages;

    private static Dictionary<string, ZipArchiveEntry> Entries(ZipArchive zip) =>
        zip.Entries.Where(e => !e.FullName.EndsWith('/')).ToDictionary(e => e.FullName);

    private static byte[] Bytes(ZipArchiveEntry entry, int count)
    {
        using var stream = entry.Open();
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static byte[] All(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private static void AssertHoldsTheData(IReadOnlyDictionary<string, ZipArchiveEntry> entries, string folder)
    {
        var missing = BuiltPackages.DataFiles().Where(f => !entries.ContainsKey(folder + f)).ToList();
        Assert.True(missing.Count == 0, $"data files missing under {folder}: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_windows_zip_holds_the_exe_the_window_library_and_the_data_in_one_folder()
    {
        using var zip = ZipFile.OpenRead(_packages.Archive("win-x64"));
        var entries = Entries(zip);
        var folder = BuiltPackages.Name("win-x64") + "/";

        Assert.All(entries.Keys, name => Assert.StartsWith(folder, name));
        Assert.Equal("MZ"u8.ToArray(), Bytes(entries[folder + "corridorclash.exe"], 2));
        Assert.Contains(folder + "raylib.dll", entries.Keys);
        Assert.Contains(folder + "coreclr.dll", entries.Keys);
        AssertHoldsTheData(entries, folder);
    }

    [Theory]
    [InlineData("osx-x64", 0x01000007u)]
    [InlineData("osx-arm64", 0x0100000Cu)]
    public void The_mac_zip_holds_an_app_with_its_info_its_icon_and_an_executable_for_its_processor(string rid, uint cpuType)
    {
        using var zip = ZipFile.OpenRead(_packages.Archive(rid));
        var entries = Entries(zip);
        const string contents = "CorridorClash.app/Contents/";

        Assert.All(entries.Keys, name => Assert.StartsWith(contents, name));
        var executable = entries[contents + "MacOS/corridorclash"];
        var header = Bytes(executable, 8);
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(header));
        Assert.Equal(cpuType, BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4)));
        var mode = (UnixFileMode)((executable.ExternalAttributes >> 16) & 0x1FF);
        Assert.True(mode.HasFlag(UnixFileMode.UserExecute), $"the executable's mode is {mode}");
        // A Mac with Apple's own processors runs no code without a signature (an ad-hoc one is enough), its own
        // executable or a library it loads; an Intel Mac asks that of neither.
        Assert.True(HasCodeSignature(All(executable)), "the executable carries no code signature");
        if (rid == "osx-arm64")
        {
            Assert.True(HasCodeSignature(All(entries[contents + "MacOS/libraylib.dylib"])), "the window library carries no code signature");
        }
        AssertHoldsTheData(entries, contents + "MacOS/");

        var info = InfoPlist(All(entries[contents + "Info.plist"]));
        Assert.Equal("corridorclash", info["CFBundleExecutable"]);
        Assert.Equal("corridorclash.icns", info["CFBundleIconFile"]);
        Assert.Equal("APPL", info["CFBundlePackageType"]);
        Assert.Equal("CorridorClash", info["CFBundleName"]);
        Assert.Equal(GameVersion.Number, info["CFBundleShortVersionString"]);
        Assert.Equal(GameVersion.Number, info["CFBundleVersion"]);
        Assert.Matches("^[a-z]+(\\.[a-z]+)+$", info["CFBundleIdentifier"]);
        Assert.Equal("true", info["NSHighResolutionCapable"]);

        var icns = All(entries[contents + "Resources/" + info["CFBundleIconFile"]]);
        Assert.Equal([128, 256, 512], IcnsPngSizes(icns));
    }

    /// <summary>Whether a 64-bit Mach-O file lists a code signature (LC_CODE_SIGNATURE) among its load commands.</summary>
    private static bool HasCodeSignature(byte[] machO)
    {
        const uint codeSignature = 0x1D;
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(16));
        var at = 32;
        for (var i = 0; i < commands; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at)) == codeSignature)
            {
                return true;
            }

            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at + 4));
        }

        return false;
    }

    /// <summary>The keys of a plist's top dict with their values; a boolean reads "true" or "false".</summary>
    private static Dictionary<string, string> InfoPlist(byte[] file)
    {
        using var stream = new MemoryStream(file);
        var document = XDocument.Load(stream, LoadOptions.None);
        var dict = document.Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        for (var i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            var value = dict[i + 1];
            values[dict[i].Value] = value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value;
        }

        return values;
    }

    /// <summary>Reads an icns file whole: its length field must match, and every entry must be a PNG of its type's size.</summary>
    internal static List<int> IcnsPngSizes(byte[] icns)
    {
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sizes = new List<int>();
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.InRange(length, 9, icns.Length - at);
            var image = PngImage.Decode(icns[(at + 8)..(at + length)]);
            Assert.Equal(image.Width, image.Height);
            // The types Finder and the Dock read PNGs of these sizes from.
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            Assert.Equal(type, image.Width switch { 128 => "ic07", 256 => "ic08", 512 => "ic09", _ => $"no type for {image.Width}" });
            sizes.Add(image.Width);
            at += length;
        }

        return sizes;
    }
}
