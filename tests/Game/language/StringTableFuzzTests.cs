using CorridorClash.Engine.Resources;
using CorridorClash.Game.Language;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Game.Language;

/// <summary>
/// Damaged string tables, drawn by FsCheck from the shipped ones: the reader either gives a table or says what is
/// wrong; never an exception, never a hang.
/// </summary>
public sealed class StringTableFuzzTests
{
    private static readonly IReadOnlyList<string> Shipped = GameLanguages.All
        .Select(l => new FileResourceProvider(AppContext.BaseDirectory).LoadText("UIPrefab/Strings/" + l.Tag)!)
        .ToList();

    [Fact]
    public void A_mutated_table_reads_or_is_refused_with_a_reason() =>
        FileFuzzing.Check("string-table", Shipped, content =>
        {
            var text = Utf8Text.TryDecode(content, out var decoded, out _) ? decoded : null;
            if (text is null)
            {
                return;
            }

            StringTable? table = null;
            var error = "";
            Assert.Null(FileFuzzing.RunBounded(() => table = StringTable.Parse(text, out error), "reading the table"));
            Assert.True(table is not null || error.Length > 0, "refused without a reason");
        });
}
