/*
 * Runs the folder checker and the game's own loading over one temporary data folder and compares
 * their verdicts. Each case writes a good catalogue and map, lets Damage spoil or replace one of
 * them, and then has both readers look at the same files on disk. The damage's name is the only
 * link between a table row and its branch in the switch, so the two must be changed together.
 */
using System.Text;
using CorridorClash.Engine.Resources;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Checking;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Game.Levels.Checking;

/// <summary>
/// The level check and the game read a data folder from the same bytes in the same way: for each damaged file
/// both refuse the level, naming the same file, or both accept it. A file the check passes but the game cannot
/// play, or the other way round, is what this table is for.
/// </summary>
public sealed class CheckerAndLoaderAgreementTests : IDisposable
{
    /// <summary>
    /// Kept without an extension because the two sides name files differently: the checker reports
    /// "LevelInfo.json", the game "Data/LevelInfo:".
    /// </summary>
    private const string Catalogue = "LevelInfo";
    private const string Map = "LevelMaps/m1";

    private readonly string _root = Directory.CreateTempSubdirectory("agreement-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The checker is given this folder itself, but the game's resource provider is given its
    /// parent and finds the files under "Data/".
    /// </summary>
    private string Data => Path.Combine(_root, "Data");

    private string CatalogueFile => Path.Combine(Data, Catalogue + ".json");

    private string MapFile => Path.Combine(Data, Map + ".json");

    /// <summary>A damage, and the file both must refuse for it (null where both must accept the level).</summary>
    public static TheoryData<string, string?> Damages => new()
    {
        { "none", null },
        { "a UTF-8 byte order mark on the catalogue", null },
        { "a UTF-8 byte order mark on the map", null },
        { "a comment in the catalogue", null },
        { "a trailing comma in the map", null },
        { "a map of the largest size", null },
        { "a map linked to a file outside", null },
        { "a UTF-16 catalogue with its byte order mark", Catalogue },
        { "a UTF-16 catalogue without a byte order mark", Catalogue },
        { "a big-endian UTF-16 map with its byte order mark", Map },
        { "a UTF-32 catalogue with its byte order mark", Catalogue },
        { "a byte that is no UTF-8 in the catalogue", Catalogue },
        { "a key twice in a catalogue row", Catalogue },
        { "a key twice in a map row", Map },
        { "a key with a lone surrogate escape in the catalogue", Catalogue },
        { "a text with a lone surrogate escape in the map", Map },
        { "a starting power of 0", Catalogue },
        { "a negative starting power", Catalogue },
        { "a map one column too wide", Map },
        { "a map one row too tall", Map },
        { "a catalogue one byte over the size limit", Catalogue },
        { "a catalogue linked to a device", Catalogue },
        { "a map linked to a device", Map },
        { "a map that is a named pipe", Map },
        { "a map that is a folder", Map },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheCheckAndTheGameAcceptOrRefuseTheSameLevel(string damage, string? atFault)
    {
        WriteLevel(LevelTexts.Catalogue((1, 2, 10)), LevelTexts.Map(LevelTexts.OpenField(8, 5)));
        Damage(damage);

        // Both readings run under a time limit because opening a named pipe that nobody writes to
        // can block for ever; a hang then becomes a failure.
        var faults = SpecialFiles.WithinSeconds(30, () => LevelChecker.CheckFolder(Data, PlacementTrial.Try));
        var gameError = SpecialFiles.WithinSeconds(30, BuildLevelOne);

        if (atFault is null)
        {
            Assert.Empty(faults);
            Assert.Null(gameError);
            return;
        }

        Assert.NotEmpty(faults);
        // Every fault must name the damaged file, so a follow-on fault blamed on the other file
        // fails the case as well.
        Assert.All(faults, f => Assert.Equal(atFault + ".json", f.File));
        Assert.NotNull(gameError);
        Assert.Contains("Data/" + atFault + ":", gameError);
    }

    [Fact]
    public void AnEncodingThatIsRefusedIsNamedInTheMessage()
    {
        WriteLevel(LevelTexts.Catalogue((1, 2, 10)), LevelTexts.Map(LevelTexts.OpenField(8, 5)));
        Damage("a UTF-16 catalogue with its byte order mark");

        var fault = Assert.Single(LevelChecker.CheckFolder(Data));

        Assert.Equal(LevelRules.Readable, fault.Rule);
        Assert.Contains("it is UTF-16 text", fault.Detail);
        // The game's message must carry the same words as the checker's, not merely refuse the
        // file.
        Assert.Contains("it is UTF-16 text", BuildLevelOne());
    }

    // The game's own way in: the content folder's resources, the catalogue as the app loads it, level 1 built.
    private string? BuildLevelOne()
    {
        using var rig = new LevelRig();
        // The provider has to be in place before Init reads the catalogue through it.
        // LevelsInfoMgr.Instance is shared and outlives the rig, so Init runs again on each call.
        rig.World.Services.Set<IResourceProvider>(new FileResourceProvider(_root));
        LevelsInfoMgr.Instance.Init();
        rig.Scene.LevelManager.PlayLv(1);
        // A catalogue error is reported ahead of the level manager's own, so the message names the
        // file that failed first. Null means neither side recorded an error.
        return LevelsInfoMgr.Instance.LoadError ?? rig.Scene.LevelManager.LastError;
    }

    private void WriteLevel(string catalogue, string map)
    {
        // Creating the map folder creates Data above it too, so the catalogue can be written
        // straight after.
        Directory.CreateDirectory(Path.GetDirectoryName(MapFile)!);
        // Written without a byte order mark, so a mark is present only where a damage adds one.
        File.WriteAllText(CatalogueFile, catalogue, new UTF8Encoding(false));
        File.WriteAllText(MapFile, map, new UTF8Encoding(false));
    }

    private void Damage(string damage)
    {
        // Both texts are read before the switch because several branches delete or move the file
        // they replace.
        var catalogue = File.ReadAllText(CatalogueFile);
        var map = File.ReadAllText(MapFile);
        switch (damage)
        {
            case "none":
                break;
            case "a UTF-8 byte order mark on the catalogue":
                File.WriteAllText(CatalogueFile, catalogue, new UTF8Encoding(true));
                break;
            case "a UTF-8 byte order mark on the map":
                File.WriteAllText(MapFile, map, new UTF8Encoding(true));
                break;
            case "a comment in the catalogue":
                File.WriteAllText(CatalogueFile, "// the levels in play order\n" + catalogue);
                break;
            case "a trailing comma in the map":
                // Cuts the text at the last " ]", which closes the row list, and closes it again
                // after a comma. If the generated text lost that spacing, LastIndexOf would give
                // -1 and the slice would throw.
                File.WriteAllText(MapFile, map[..map.LastIndexOf(" ]", StringComparison.Ordinal)] + ", ] }");
                break;
            case "a map of the largest size":
                // OpenField's size leaves out a border that adds two columns and two rows, so this
                // map lands exactly on both limits. The "one too wide" and "one too tall" cases
                // pass one more and go over.
                File.WriteAllText(MapFile, LevelTexts.Map(LevelTexts.OpenField(MapLimits.MaxColumns - 2, MapLimits.MaxRows - 2)));
                break;
            case "a map linked to a file outside":
                var outside = Path.Combine(_root, "shared-map.json");
                // The real file leaves Data but stays under the root, so Dispose still removes it.
                // Its content is unchanged, so only the link could cause a refusal.
                File.Move(MapFile, outside);
                File.CreateSymbolicLink(MapFile, outside);
                break;
            case "a UTF-16 catalogue with its byte order mark":
                File.WriteAllText(CatalogueFile, catalogue, new UnicodeEncoding(bigEndian: false, byteOrderMark: true));
                break;
            case "a UTF-16 catalogue without a byte order mark":
                // ASCII text in this form is letter bytes alternating with zero bytes, which is
                // still valid UTF-8. Nothing marks the encoding, so the refusal has to come from
                // the zero bytes, which JSON does not allow.
                File.WriteAllText(CatalogueFile, catalogue, new UnicodeEncoding(bigEndian: false, byteOrderMark: false));
                break;
            case "a big-endian UTF-16 map with its byte order mark":
                File.WriteAllText(MapFile, map, new UnicodeEncoding(bigEndian: true, byteOrderMark: true));
                break;
            case "a UTF-32 catalogue with its byte order mark":
                // This mark is FF FE 00 00 and so begins with the UTF-16 mark FF FE; a reader that
                // tells them apart must test the longer one first.
                File.WriteAllText(CatalogueFile, catalogue, new UTF32Encoding(bigEndian: false, byteOrderMark: true));
                break;
            case "a byte that is no UTF-8 in the catalogue":
                var bytes = Encoding.UTF8.GetBytes(catalogue);
                // The character index serves as a byte index, which holds only while the text
                // before "lv1" is ASCII. The byte 0xFF never occurs in UTF-8, and it lands inside
                // a quoted text, leaving the JSON structure intact.
                bytes[Array.IndexOf(bytes, (byte)'l', catalogue.IndexOf("\"lv1\"", StringComparison.Ordinal))] = 0xFF;
                File.WriteAllBytes(CatalogueFile, bytes);
                break;
            case "a key twice in a catalogue row":
                // A lenient reader could quietly settle on one of the values 1 and 5. Replace does
                // nothing when the text is not found, so this relies on the exact spacing
                // LevelTexts.Catalogue writes; a miss would show as a level accepted.
                File.WriteAllText(CatalogueFile, catalogue.Replace("\"init_power\": 1", "\"init_power\": 1, \"init_power\": 5"));
                break;
            case "a key twice in a map row":
                File.WriteAllText(MapFile, map.Replace("\"Y\": \"0\",", "\"Y\": \"0\", \"Y\": \"0\","));
                break;
            case "a key with a lone surrogate escape in the catalogue":
                // The file receives the six ASCII characters of the escape, so its bytes are valid
                // UTF-8 and the lone surrogate appears only when the key is unescaped.
                File.WriteAllText(CatalogueFile, catalogue.Replace("\"init_power\": 1", "\"init_power\": 1, \"\\ud800\": 5"));
                break;
            case "a text with a lone surrogate escape in the map":
                File.WriteAllText(MapFile, map.Replace("\"Y\": \"0\",", "\"Y\": \"\\udfff\","));
                break;
            case "a starting power of 0":
                File.WriteAllText(CatalogueFile, LevelTexts.Catalogue((0, 2, 10)));
                break;
            case "a negative starting power":
                File.WriteAllText(CatalogueFile, LevelTexts.Catalogue((-3, 2, 10)));
                break;
            case "a map one column too wide":
                File.WriteAllText(MapFile, LevelTexts.Map(LevelTexts.OpenField(MapLimits.MaxColumns - 1, 5)));
                break;
            case "a map one row too tall":
                File.WriteAllText(MapFile, LevelTexts.Map(LevelTexts.OpenField(8, MapLimits.MaxRows - 1)));
                break;
            case "a catalogue one byte over the size limit":
                // Trailing spaces are legal JSON, so the size alone can be the reason for refusing
                // it.
                File.WriteAllText(CatalogueFile, catalogue.PadRight(LevelFiles.MaxFileBytes + 1));
                break;
            case "a catalogue linked to a device":
                File.Delete(CatalogueFile);
                SpecialFiles.Plant(SpecialFiles.Device, CatalogueFile, "");
                break;
            case "a map linked to a device":
                File.Delete(MapFile);
                SpecialFiles.Plant(SpecialFiles.Device, MapFile, "");
                break;
            case "a map that is a named pipe":
                File.Delete(MapFile);
                SpecialFiles.Plant(SpecialFiles.Pipe, MapFile, "");
                break;
            case "a map that is a folder":
                File.Delete(MapFile);
                SpecialFiles.Plant(SpecialFiles.Folder, MapFile, "");
                break;
            default:
                // A misspelt name in the table fails here instead of passing as an undamaged
                // level.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }
}
