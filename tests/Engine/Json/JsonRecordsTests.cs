/*
 * Checks the strict reading and writing of plain records as JSON. The tests pass text to FromJson
 * and compare the filled members, or expect a JsonReadException that tells the document, the path
 * and the reason. ToJson is checked by reading its text back and by exact comparison. The nested
 * Book, Row and Grid types supply the cases: fields and properties, non-zero defaults, and members
 * that are not data.
 */
using CorridorClash.Engine.Json;

namespace CorridorClash.Tests.Engine.Json;

public class JsonRecordsTests
{
    [Fact]
    public void ObjectsArraysAndNestedRecordsFillTheirMembers()
    {
        const string json = """
            {
              "Infos": [
                { "lv_id": "1", "map_id": "m01", "init_power": 3, "safe_time_s": 20 },
                { "lv_id": "2", "map_id": "m02", "init_power": 5, "safe_time_s": 15 }
              ],
              "Tags": ["a", "b"],
              "Counts": [1, 2, 3],
              "Title": "catalogue"
            }
            """;

        var book = JsonRecords.FromJson<Book>(json);

        Assert.Equal(["m01", "m02"], book.Infos.Select(r => r.map_id));
        Assert.Equal([3, 5], book.Infos.Select(r => r.init_power));
        Assert.Equal(15, book.Infos[1].safe_time_s);
        Assert.Equal(["a", "b"], book.Tags);
        Assert.Equal([1, 2, 3], book.Counts);
        Assert.Equal("catalogue", book.Title);
    }

    [Theory]
    [InlineData("""{ "Map_id": "x" }""")]
    [InlineData("""{ "MAP_ID": "x" }""")]
    [InlineData("""{ "mapid": "x", "extra": { "deep": [1, 2, { "map_id": "y" }] } }""")]
    public void KeysMustMatchExactlyAndOthersAreIgnored(string json)
    {
        var row = JsonRecords.FromJson<Row>(json);

        Assert.Null(row.map_id);
        // The value 7 shows that the member's initial value survived; a plain 0 could not be told
        // from a reset. The map_id nested inside "extra" must not reach the row either.
        Assert.Equal(Row.DefaultPower, row.init_power);
    }

    [Fact]
    public void MissingKeysKeepTheDefaultsOfTheType()
    {
        var book = JsonRecords.FromJson<Book>("""{ "Title": "only" }""");
        var row = JsonRecords.FromJson<Row>("""{ "map_id": "m07" }""");

        // Lists left out of the text stay the empty ones made by the initializers and do not
        // become null.
        Assert.Empty(book.Infos);
        Assert.Empty(book.Counts);
        Assert.Equal(Row.DefaultPower, row.init_power);
        Assert.Equal(0, row.safe_time_s);
        Assert.Null(row.lv_id);
    }

    /// <summary>
    /// Whole numbers are judged by how they are written: 1e3 and 2.0 have whole values but are
    /// refused. The 32-bit rows go beyond the limits, -2147483649 by just one. Positions in paths
    /// count from 0, so the second entry is Infos[1].
    /// </summary>
    [Theory]
    [InlineData("""{ "Infos": [ { "init_power": 1.5 } ] }""", "$.Infos[0].init_power", "fraction 1.5")]
    [InlineData("""{ "Infos": [ {}, { "safe_time_s": "20" } ] }""", "$.Infos[1].safe_time_s", "found a string")]
    [InlineData("""{ "Infos": [ { "init_power": 30000000000 } ] }""", "$.Infos[0].init_power", "within 32 bits")]
    [InlineData("""{ "Infos": [ { "init_power": 1e3 } ] }""", "$.Infos[0].init_power", "written in digits only, found 1e3")]
    [InlineData("""{ "Infos": [ { "init_power": 2.0 } ] }""", "$.Infos[0].init_power", "written in digits only, found 2.0")]
    [InlineData("""{ "Infos": [ { "init_power": -2147483649 } ] }""", "$.Infos[0].init_power", "within 32 bits")]
    [InlineData("""{ "Counts": [1, 2.25] }""", "$.Counts[1]", "fraction 2.25")]
    public void IntMembersRefuseWhatIsNotAWholeNumber(string json, string path, string reason)
    {
        // The second argument names the document and becomes the start of the message.
        var error = Assert.Throws<JsonReadException>(() => JsonRecords.FromJson<Book>(json, "Data/LevelInfo"));

        Assert.Equal(path, error.Path);
        Assert.StartsWith("Data/LevelInfo: ", error.Message);
        Assert.Contains(path, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void TheMessageNamesTheKeyOfTheBadValue()
    {
        var error = Assert.Throws<JsonReadException>(
            () => JsonRecords.FromJson<Book>("""{ "Infos": [ { "init_power": 2.5 } ] }"""));

        Assert.Equal("init_power", error.Key);
        Assert.Contains("'init_power'", error.Message);
    }

    /// <summary>
    /// The last two rows are valid JSON but not a record: null would give no object, and an array
    /// does not fit Book.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("""{ "Title": """, "not valid JSON")]
    [InlineData("""{ "Title": 'single' }""", "not valid JSON")]
    [InlineData("null", "the document is null")]
    [InlineData("[1, 2]", "could not be converted")]
    public void TextThatIsNotARecordIsRefusedNamingTheDocument(string json, string reason)
    {
        var error = Assert.Throws<JsonReadException>(() => JsonRecords.FromJson<Book>(json, "Data/LevelMaps/m01"));

        Assert.StartsWith("Data/LevelMaps/m01: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void WritingAndReadingBackGivesTheSameRecord()
    {
        var book = new Book { Title = "saved", Tags = ["x"], Counts = [4, -2] };
        book.Infos.Add(new Row { lv_id = "9", map_id = "m09", init_power = 12, safe_time_s = 30 });

        var json = JsonRecords.ToJson(book);
        var back = JsonRecords.FromJson<Book>(json);

        // Also pins the default layout, which puts a space after the colon; the compact form used
        // further down has none.
        Assert.Contains("\"init_power\": 12", json);
        // Book defines no equality of its own, so the two records are compared by their text.
        Assert.Equal(json, JsonRecords.ToJson(back));
    }

    [Fact]
    public void MembersThatAreNotDataAreNeitherReadNorWritten()
    {
        var grid = new Grid { Name = "g", Cells = new int[2, 2], OnChanged = () => { } };

        var json = JsonRecords.ToJson(grid, indented: false);
        // Values under the names of skipped members are ignored whatever their shape, so neither
        // the nested array nor the 3 raises an error.
        var back = JsonRecords.FromJson<Grid>("""{ "Name": "h", "Cells": [[1]], "OnChanged": 3 }""");

        Assert.Equal("""{"Name":"h"}""", JsonRecords.ToJson(back, indented: false));
        Assert.Equal("""{"Name":"g"}""", json);
        Assert.Null(back.Cells);
    }

    /// <summary>
    /// Mixes public fields with properties, as the reader must fill both.
    /// </summary>
    public sealed class Book
    {
        public List<Row> Infos = new();

        public List<string> Tags = new();

        public List<int> Counts { get; set; } = new();

        public string? Title { get; set; }
    }

    public sealed class Row
    {
        /// <summary>
        /// Not zero on purpose of the checks above: a missing key must leave 7, where safe_time_s,
        /// with no initial value, is left at 0.
        /// </summary>
        public const int DefaultPower = 7;

        /// <summary>
        /// Member names are the JSON keys and must match letter for letter, so renaming one here
        /// breaks the texts in the tests.
        /// </summary>
        public string? lv_id;

        public string? map_id;

        public int init_power = DefaultPower;

        public int safe_time_s;
    }

    /// <summary>
    /// Name is the only member that counts as data; the two-dimensional array and the delegate must
    /// stay out of the text.
    /// </summary>
    public sealed class Grid
    {
        public string Name = "";

        public int[,]? Cells;

        public Action? OnChanged;
    }
}
