using System.Text;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui.Templates;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Game.Ui.Templates;

/// <summary>
/// Damaged panel templates, drawn by FsCheck from the shipped ones: the reader either gives a template that can
/// be copied into a scene or throws <see cref="UiTemplateException"/> naming the template; never another
/// exception, never a hang.
/// </summary>
public sealed class PanelTemplateFuzzTests : IDisposable
{
    private static readonly IReadOnlyList<string> Shipped = Directory
        .EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "UIPrefab"), "*.json")
        .Order(StringComparer.Ordinal).Select(File.ReadAllText).ToList();

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AMutatedTemplateReadsAndCopiesOrIsRefusedNamingIt() =>
        FileFuzzing.Check("template", Shipped, content =>
        {
            var json = Encoding.UTF8.GetString(content);
            Template? template = null;

            var thrown = FileFuzzing.RunBounded(() => template = UiTemplateReader.Read("UIPrefab\\UIMutated", json), "reading the template");

            if (thrown is null)
            {
                Assert.Null(FileFuzzing.RunBounded(() => _world.Instantiate(template!, null), "copying the template"));
            }
            else
            {
                var error = Assert.IsType<UiTemplateException>(thrown);
                Assert.Equal("UIPrefab/UIMutated", error.File);
                Assert.StartsWith("Template 'UIPrefab/UIMutated'", error.Message);
            }
        });
}
