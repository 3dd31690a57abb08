/*
 * Checks how DesktopSettings saves and reads the multisampling preference. The round trip goes
 * through a file store that is opened anew for each step, so the value has to come back from the
 * folder and not from an object in memory. The other tests use a memory store, filled directly
 * where a bad value is needed, and LogCapture gathers the errors logged while it is read.
 */
using CorridorClash.Desktop.Window;
using CorridorClash.Engine.Storage;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Desktop.Window;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-desktop-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(Multisampling.Auto)]
    [InlineData(Multisampling.On)]
    [InlineData(Multisampling.Off)]
    public void The_multisampling_setting_is_saved_and_read_back_by_the_next_start(Multisampling mode)
    {
        // Another mode first, so that reading back the default cannot pass by chance.
        new DesktopSettings(FilePreferenceStore.OpenIn(_folder)).Multisampling =
            mode == Multisampling.Off ? Multisampling.On : Multisampling.Off;
        // Auto and On overwrite a saved Off here, and Off overwrites a saved On.
        new DesktopSettings(FilePreferenceStore.OpenIn(_folder)).Multisampling = mode;

        // Capturing starts after both writes, so the check below covers the errors of the reading
        // start only.
        using var log = new LogCapture();
        Assert.Equal(mode, new DesktopSettings(FilePreferenceStore.OpenIn(_folder)).Multisampling);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Without_a_saved_value_multisampling_is_auto()
    {
        Assert.Equal(Multisampling.Auto, new DesktopSettings(new MemoryPreferenceStore()).Multisampling);
    }

    /// <summary>
    /// The names are matched with their case: 'On' is refused although 'on' is accepted.
    /// </summary>
    [Theory]
    [InlineData("sometimes", "preference 'DesktopMultisampling' is 'sometimes', not auto, on or off; using auto instead")]
    [InlineData("On", "preference 'DesktopMultisampling' is 'On', not auto, on or off; using auto instead")]
    [InlineData("", "preference 'DesktopMultisampling' is '', not auto, on or off; using auto instead")]
    public void A_damaged_value_is_read_as_auto_with_an_error_and_left_as_it_is(string saved, string message)
    {
        var store = new MemoryPreferenceStore();
        // Written straight to the store, because the property takes only the enum and could not
        // save such text.
        store.SetString(DesktopSettings.MultisamplingKey, saved);
        using var log = new LogCapture();

        var mode = new DesktopSettings(store).Multisampling;

        Assert.Equal(Multisampling.Auto, mode);
        Assert.Equal([message], log.Errors);
        // The fallback '?' would come back if reading had removed the key, so this shows that the
        // damaged value was neither deleted nor replaced by auto.
        Assert.Equal(saved, store.GetString(DesktopSettings.MultisamplingKey, "?"));
    }

    [Fact]
    public void A_value_of_another_type_is_read_as_auto_with_an_error()
    {
        var store = new MemoryPreferenceStore();
        // An integer under a key that is read as text makes the stored type wrong, not just the
        // wording.
        store.SetInt(DesktopSettings.MultisamplingKey, 4);
        using var log = new LogCapture();

        Assert.Equal(Multisampling.Auto, new DesktopSettings(store).Multisampling);
        // Exactly one error must name the preference; the rest of its wording is left open.
        Assert.Single(log.Errors, e => e.Contains("'DesktopMultisampling'", StringComparison.Ordinal));
    }
}
