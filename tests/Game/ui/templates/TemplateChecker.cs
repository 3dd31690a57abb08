using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Templates;

namespace CorridorClash.Tests.Game.Ui.Templates;

/// <summary>
/// What is wrong with the template of a panel tag, read from the world's resources: it does not read or
/// build, it has no child list or names a child twice, or it lacks a child its panel class binds.
/// </summary>
internal static class TemplateChecker
{
    public static IReadOnlyList<string> Faults(World world, string tag)
    {
        var faults = new List<string>();
        try
        {
            var canvas = world.CreateObject("Check " + tag);
            GameCanvas.AddTo(canvas);
            var copy = UiTemplates.Instantiate(world, UIPanel.TemplatePathOf(tag), canvas.Transform);
            var analysis = copy.GetComponent<UIAnalysis>();
            if (analysis is null)
            {
                return [$"'{tag}' has no child list on its root"];
            }

            var named = analysis.PanelAnalysis();
            if (UIPanelFactory.Create(tag) is not UIPanel panel)
            {
                return [$"the panel class of '{tag}' does not bind children by name"];
            }

            faults.AddRange(panel.ChildNames.Where(n => !named.ContainsKey(n)).Select(n => $"'{tag}' lacks the child '{n}'"));
        }
        catch (Exception e) when (e is UiTemplateException or UIPanelException)
        {
            faults.Add(e.Message);
        }

        return faults;
    }
}
