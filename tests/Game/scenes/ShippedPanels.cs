using CorridorClash.Engine.Resources;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Audio;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Scenes;

/// <summary>
/// The main scene opens on its start panel and ends each level on the result panels: a rig that serves its own
/// files from memory copies in the shipped panel templates and the sounds the panels play, with one-second
/// stand-ins for the music tracks the panels and the play bring up (the shipped ones are 2 MB each).
/// </summary>
internal static class ShippedPanels
{
    /// <summary>Every sound a panel plays.</summary>
    public static readonly string[] Sounds = [ScreenSounds.EnterLv, ScreenSounds.Click, ScreenSounds.Show, ScreenSounds.ShowStar];

    public static MemoryResourceProvider AddTo(MemoryResourceProvider resources)
    {
        var shipped = new FileResourceProvider(AppContext.BaseDirectory);
        foreach (var tag in shipped.List("UIPrefab", ".json"))
        {
            var path = UIPanel.TemplatePathOf(tag);
            resources.Add(path + ".json", shipped.TryLoadBytes(path, out var template, out var error) ? template : throw new IOException(error));
        }

        // The panels' words and the list rows come from beside the templates as well.
        foreach (var folder in new[] { "UIPrefab/Strings", "UIPrefab/Items" })
        {
            foreach (var name in shipped.List(folder, ".json"))
            {
                var path = folder + "/" + name;
                resources.Add(path + ".json", shipped.TryLoadBytes(path, out var file, out var error) ? file : throw new IOException(error));
            }
        }

        foreach (var name in Sounds)
        {
            var path = "Music/" + name;
            resources.Add(path + ".wav", shipped.TryLoadBytes(path, out var clip, out var error) ? clip : throw new IOException(error));
        }

        foreach (var track in new[] { MusicFlow.PanelsTrack, MusicFlow.PlayTrack })
        {
            resources.Add($"Music/BGM/{track}.wav", WavFile.Pcm(1, 8000, 16, 8000));
        }

        return resources;
    }
}
